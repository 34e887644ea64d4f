/// <summary>
/// The dressing room's dye box as the rest of the game sees it: the scene's box and the dye ball it has
/// put on screen, if any. The box's own behaviour belongs to the dressing room.
/// </summary>
public class SkinDyes : FirstFrameSingleton<SkinDyes>
{
    /// <summary>The ball on screen for the chosen character; a ball that is gone counts as none.</summary>
    public GameObject? dyeBallInstance;
}
