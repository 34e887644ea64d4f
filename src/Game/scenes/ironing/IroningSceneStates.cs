using System.Collections;

/// <summary>
/// The ironing scene's progress: once enough garments of the batch lie in their drawers and no finger holds
/// anything, the batch ends: 1.5 s later a new batch is spawned and the exit button readied (at the end of
/// every batch), and 3 s after that the flags and the basket's count are cleared so the new batch can be played.
/// </summary>
public class IroningSceneStates : AdvancedComponent
{
    const float EndDelay = 1.5f;
    const float RestartDelay = 3f;

    public static IroningSceneStates? instance;

    public bool allClothesIroned;
    public bool exitStateChanged;
    public DressMover?[] allClothesDressMovers = [];
    public int clothesToBeIroned = 5;
    public BinForIrroning? binForIroning;

    protected override void OnStarted() => InstanceStart(ref instance);

    protected override void OnDestroyed() => InstanceStop(ref instance);

    protected override void OnFrame()
    {
        CheckAllClothes();
        if (!allClothesIroned || exitStateChanged || InAirChecker.instance!.isTouchingSomethingNow) return;
        exitStateChanged = true;
        StartRoutine(EndState(EndDelay));
    }

    /// <summary>Latches once enough garments of the batch that still exist lie in their drawers.</summary>
    public void CheckAllClothes()
    {
        if (allClothesIroned) return;
        int inDrawers = 0;
        foreach (var mover in allClothesDressMovers)
            if (mover && mover!.isInDresser) inDrawers++;
        allClothesIroned = inDrawers >= clothesToBeIroned;
    }

    public IEnumerator EndState(float time)
    {
        yield return new WaitForSeconds(time);
        StartRoutine(RestartClothes(RestartDelay));
        if (ClotheStateReset.instance) ClotheStateReset.instance!.Create();
        if (ExitButton.instance) ExitButton.instance!.ReadyForExit();
        else EngineLog.Warning("No End Sound");
    }

    public IEnumerator RestartClothes(float time)
    {
        yield return new WaitForSeconds(time);
        allClothesIroned = false;
        exitStateChanged = false;
        binForIroning!.howManyOutside = 0;
    }
}
