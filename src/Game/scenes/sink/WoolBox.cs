/// <summary>
/// The cotton pad box: one fresh pad always at its opening, sharing the face's dirt spots with every pad. The two
/// decoy spots at the end of the scene's list go once a character is built. The face is done when every spot is
/// clean, only the box's fresh pad is left and no pad is held: then the goals are met and the character thanks.
/// </summary>
public class WoolBox : DispenserBox
{
    const int DecoySpots = 2;

    public List<GameObject> dirtyPlaces = new();
    public bool allClean;
    public bool cleaned;
    /// <summary>A pad has been picked up and has not landed since (kept for the pads; completion does not wait on it).</summary>
    public bool isAtLeastOneInAir;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (!CharacterCreator.instance) return;
        for (int i = 0; i < DecoySpots && dirtyPlaces.Count > 0; i++)
        {
            var last = dirtyPlaces[^1];
            dirtyPlaces.RemoveAt(dirtyPlaces.Count - 1);
            if (last) Destroy(last);
        }
    }

    protected override void HandOver(BinTool tool)
    {
        if (tool is SinkWool pad) pad.dirtyPlaces = dirtyPlaces;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (cleaned) return;
        allClean = true;
        for (int i = 0; i < dirtyPlaces.Count; i++)
        {
            var dirt = dirtyPlaces[i] ? dirtyPlaces[i].GetComponent<Dirt>() : null;
            if (dirt is not null && dirt.dirty) allClean = false;
        }
        if (!allClean || woolObjects.Count > 1 || AnyHeld()) return;
        var states = SinkSceneStates.instance;
        if (!states) return;
        states!.washedFace = states.noWool = true;
        cleaned = true;
        if (CharacterAnimationManager.instance) CharacterAnimationManager.instance!.MakeThank(Crossfade, true);
    }

    bool AnyHeld()
    {
        for (int i = 0; i < woolObjects.Count; i++)
            if (woolObjects[i] && woolObjects[i].isDraggingNow) return true;
        return false;
    }
}
