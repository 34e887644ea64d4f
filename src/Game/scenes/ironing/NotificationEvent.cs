/// <summary>A fold part's hint; its animation events may turn it off.</summary>
public class NotificationEvent : AdvancedComponent
{
    public const string ShowState = "Notification";
    public const string EndState = "NotificationEnd";

    public BendIronedItem? bendIronedItem;

    /// <summary>The hint plays its end.</summary>
    public void Reset() => GetComponent<Animator>()?.Play(EndState, 0, 0f);

    public void TurnOff()
    {
        bendIronedItem?.ReminderEnd();
        GameObject.SetActive(false);
    }
}
