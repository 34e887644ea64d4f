/// <summary>
/// The bath's two modes, bath (feet, shampoo, shower) and play (toys, bubbles, foam colours): exactly one
/// of the two roots is active. The curtains call <see cref="Change"/> each time they have closed.
/// </summary>
public class BathModeChanger : AdvancedComponent, Curtains.IModeSwitch
{
    public static BathModeChanger? instance;

    public GameObject? bathRootObj;
    public GameObject? playRootObj;
    /// <summary>Use <see cref="bathMode"/> as set in the scene instead of the navigation record.</summary>
    public bool testMode;
    public bool bathMode = true;

    /// <summary>Whether the bath's goals can be reached now: in bath mode, or in a scene without modes.</summary>
    public static bool InBathMode => !instance || instance!.bathMode;

    /// <summary>
    /// The navigation record's flag says which mode the scene opens in: true opens play mode, the default
    /// false opens bath mode (the flag is read as the mode to leave).
    /// </summary>
    protected override void OnStarted()
    {
        InstanceStart(ref instance);
        if (!testMode) bathMode = NextLevelName.bathMode;
        if (bathMode) ChangeToPlay();
        else ChangeToBath();
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    public void ChangeToPlay()
    {
        ChangeObjectsVisibility(bathRootObj, false);
        ChangeObjectsVisibility(playRootObj, true);
        bathMode = false;
    }

    public void ChangeToBath()
    {
        ChangeObjectsVisibility(playRootObj, false);
        ChangeObjectsVisibility(bathRootObj, true);
        bathMode = true;
    }

    public void Change()
    {
        if (bathMode) ChangeToPlay();
        else ChangeToBath();
    }

    public void ChangeObjectsVisibility(GameObject? parent, bool visibility)
    {
        if (parent) parent!.SetActive(visibility);
    }
}
