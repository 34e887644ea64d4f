namespace Sudsy.Content;

/// <summary>
/// The project's 2D collision matrix. Touch proxies are found by rays, never by contacts, so objects on the
/// layer "Touch" pass through one another: a falling tool that carries its own proxy lands on shelves and
/// floors, not on the other tools. A tool let go over a shelf falls on the in-air layer until it is clear of
/// the shelf, so the in-air layer passes through surfaces. Washed-off foam blobs fall through one another:
/// hundreds released at once would otherwise make every overlapping pair a contact to solve.
/// </summary>
[ContentRegistration]
internal static class CollisionMatrix
{
    public static void Register()
    {
        Layers.IgnoreCollision(GameLayers.Touch, GameLayers.Touch);
        Layers.IgnoreCollision(GameLayers.InAir, GameLayers.Surface);
        Layers.IgnoreCollision(GameLayers.FallingFoam, GameLayers.FallingFoam);
    }
}
