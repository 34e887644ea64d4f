/// <summary>
/// A garment's folding hints: once the child has left the fold parts alone for a while, hints show on the
/// parts still to fold and those parts pre-fold as a reminder; any touch of a part hides them and restarts the
/// wait. The garment marked for the first visit shows them after only 0.5 s, once per installation, and bobs
/// its hinted parts to and fro meanwhile.
/// </summary>
public class BendNotificator : AdvancedComponent
{
    public const string FirstVisitKey = "FirstTimeInIronScene";
    const float FirstVisitWait = 0.5f;

    public BendIronedItem?[] bendIronedItems = [];
    public GameObject?[] notificationObjects = [];
    public bool setCustomTimeOnThisItem;
    public float oldTimeForReminder;
    public bool allBended;
    public bool toBend = true;
    public float timerToShowReminder;
    public float timerToBendReminder;
    /// <summary>Idle seconds before the hints show.</summary>
    public float timeToShowReminder = 4f;
    /// <summary>Seconds between two bob steps.</summary>
    public float timeToBendReminder = 1.5f;

    protected override void OnCreated() => oldTimeForReminder = timeToShowReminder;

    protected override void OnActivated()
    {
        if (!setCustomTimeOnThisItem || Prefs.GetInt(FirstVisitKey) != 0) return;
        Prefs.SetInt(FirstVisitKey, 1);
        // Saved at once: nothing else saves the preferences before the game closes, and the mark must outlive it.
        Prefs.Save();
        timeToShowReminder = FirstVisitWait;
    }

    /// <summary>A part was touched: the hints hide and the wait starts again.</summary>
    public void Notify()
    {
        timerToShowReminder = 0f;
        timerToBendReminder = 0f;
        foreach (var hint in notificationObjects)
        {
            if (!hint) continue;
            hint!.GetComponent<Animator>()?.Play(NotificationEvent.ShowState, 0, 0f);
            if (!hint.ActiveSelf) continue;
            hint.GetComponent<NotificationEvent>()?.bendIronedItem?.ReminderEnd();
            hint.SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        if (setCustomTimeOnThisItem && IsAnyBennded()) FirstUnbendedPart()?.RemoveSprite();
        if (allBended || !AllActive()) return;
        timerToShowReminder += Time.DeltaTime;
        timerToBendReminder += Time.DeltaTime;
        if (timerToBendReminder >= timeToBendReminder) BobStep();
        if (timerToShowReminder >= timeToShowReminder) ShowHints();
    }

    /// <summary>The hinted parts pre-fold and fall back by turns.</summary>
    void BobStep()
    {
        timerToBendReminder = 0f;
        foreach (var part in bendIronedItems)
        {
            if (!part || part!.bended || !HintShowing(part)) continue;
            if (toBend) part.needToPlayReminder = true;
            else part.ReminderEnd();
        }
        toBend = !toBend;
    }

    static bool HintShowing(BendIronedItem part)
    {
        var hint = part.spriteRenderer ? part.spriteRenderer!.GetComponent<Animator>() : null;
        return hint is not null && hint.GetCurrentStateInfo(0).IsName(NotificationEvent.ShowState);
    }

    void ShowHints()
    {
        if (setCustomTimeOnThisItem)
        {
            timerToShowReminder = 0f;
            timeToShowReminder = oldTimeForReminder;
        }
        if (!IsUnbenndedItems())
        {
            allBended = true;
            return;
        }
        for (int i = 0; i < bendIronedItems.Length && i < notificationObjects.Length; i++)
        {
            var part = bendIronedItems[i];
            var hint = notificationObjects[i];
            if (!part || part!.bended || !hint || hint!.ActiveSelf) continue;
            hint.SetActive(true);
            hint.GetComponent<Animator>()?.Play(NotificationEvent.ShowState, 0, 0f);
        }
        toBend = true;
        foreach (var part in bendIronedItems)
            if (part && !part!.bended) part.needToPlayReminder = true;
    }

    /// <summary>Every part's component is enabled and its object active: the parts have appeared.</summary>
    public bool AllActive()
    {
        foreach (var part in bendIronedItems)
            if (!part || !part!.IsActiveAndEnabled) return false;
        return true;
    }

    public bool IsAnyBennded()
    {
        foreach (var part in bendIronedItems)
            if (part && part!.bended) return true;
        return false;
    }

    public bool IsUnbenndedItems() => FirstUnbendedPart() is not null;

    BendIronedItem? FirstUnbendedPart()
    {
        foreach (var part in bendIronedItems)
            if (part && !part!.bended) return part;
        return null;
    }
}
