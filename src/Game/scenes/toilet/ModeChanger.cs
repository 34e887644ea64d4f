/// <summary>
/// The toilet scene's two rooms, the toilet room and the sink room: exactly one root is active, the toilet
/// room first (the scene data builds it so). The curtains call <see cref="Change"/> each time they have
/// closed. The character is shared by both rooms, so a stomach that has gone small is made small again on
/// the way back to the toilet room.
/// </summary>
public class ModeChanger : AdvancedComponent, Curtains.IModeSwitch
{
    public const string StomachSmallState = "StomachSmall";

    public static ModeChanger? instance;

    public GameObject? toiletRootObj;
    public GameObject? sinkRootObj;
    public bool smallStomach;
    public bool toiletScene = true;

    protected override void OnStarted() => InstanceStart(ref instance);

    protected override void OnDestroyed() => InstanceStop(ref instance);

    /// <summary>
    /// Notes the small tummy once the toilet has been used: the tummy fills at the start of the scene, and
    /// until that fade is over its layer still shows the small state it leaves.
    /// </summary>
    protected override void OnFrame()
    {
        var face = CharacterAnimationHandler.instance;
        if (!smallStomach && ScenePeers.ToiletUsed && face && face!.animator is { LayerCount: > 1 } animator
            && animator.GetCurrentStateInfo(1).IsName(StomachSmallState)) smallStomach = true;
    }

    public void Change()
    {
        if (toiletScene)
        {
            ChangeToSink();
            return;
        }
        ChangeToToilet();
        if (smallStomach) ScenePeers.Emotions?.MakeStomachSmall();
    }

    public void ChangeToSink()
    {
        ChangeObjectsVisibility(toiletRootObj, false);
        ChangeObjectsVisibility(sinkRootObj, true);
        toiletScene = false;
    }

    public void ChangeToToilet()
    {
        ChangeObjectsVisibility(sinkRootObj, false);
        ChangeObjectsVisibility(toiletRootObj, true);
        toiletScene = true;
    }

    public void ChangeObjectsVisibility(GameObject? parent, bool visibility)
    {
        if (parent) parent!.SetActive(visibility);
    }
}
