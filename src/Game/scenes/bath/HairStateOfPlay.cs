/// <summary>
/// While play mode is shown, keeps the hair in the state bath mode left it in. A bath opened in play mode
/// has no such state yet: imposing the default then would lock the hair out of washing once bath mode
/// opens, so it waits until bath mode has recorded one.
/// </summary>
public class HairStateOfPlay : AdvancedComponent
{
    public static HairStateOfPlay? instance;

    protected override void OnStarted() => InstanceStart(ref instance);

    protected override void OnDestroyed() => InstanceStop(ref instance);

    protected override void OnFrame()
    {
        var recorded = HairStateOfBath.instance;
        var hair = CharacterCreator.instance ? CharacterCreator.instance!.characterHairMorpher : null;
        if (!recorded || !recorded!.hasRecordedState || !hair) return;
        if (hair!.currHairState != recorded.currentState) hair.currHairState = recorded.currentState;
    }
}
