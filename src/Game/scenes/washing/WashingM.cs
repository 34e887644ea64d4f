/// <summary>
/// The washing machine's garment counter: how many garments the chosen character must put in (its entry of
/// the per-character table, by number − 1) and how many went in. The count grows at each drop, before the
/// garment has flown in, and never shrinks; reaching the requirement completes the first step with a thank-you.
/// </summary>
public class WashingM : AdvancedComponent
{
    const float Crossfade = 0.2f;

    public static WashingM? instance;

    public WaterButton? waterButton;
    public DryingButton? dryingButton;
    public WashingButton? washingButton;
    public PowderShuffle? powderShuffle;
    public int howManyInside;
    /// <summary>Garments each character wears, 1 boy, 2 girl, 3 cat, 4 dog.</summary>
    public int[] howManyMustBeInsideForDifferentChars = [];
    public int howManyMustBeInside;

    protected override void OnStarted()
    {
        InstanceStart(ref instance);
        var creator = CharacterCreator.instance;
        if (!creator) return;
        int index = creator!.whichToCreate - 1;
        if (index >= 0 && index < howManyMustBeInsideForDifferentChars.Length) howManyMustBeInside = howManyMustBeInsideForDifferentChars[index];
        else EngineLog.Warning($"{Name}: no garment count for character {creator.whichToCreate}; {howManyMustBeInside} must go in.");
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    protected override void OnFrame() => CheckStateChange();

    public int PlaceClotheInside() => ++howManyInside;

    public void CheckStateChange()
    {
        var states = WashingSceneStates.instance;
        if (!states || states!.clothesInMashine || howManyInside < howManyMustBeInside) return;
        states.clothesInMashine = true;
        if (CharacterAnimationManager.instance) CharacterAnimationManager.instance!.MakeThank(Crossfade, true);
    }
}
