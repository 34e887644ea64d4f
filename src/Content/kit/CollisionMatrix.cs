namespace Sudsy.Content;

/// <summary>
/// The project's 2D collision matrix. Touch proxies are found by rays, never by contacts, so objects on the
/// layer "Touch" pass through one another: a falling tool that carries its own proxy lands on shelves and
/// floors, not on the other tools. A tool let go over a shelf falls on the in-air layer until it is clear of
/// the shelf, so the in-air layer passes through surfaces; one falling in front of the tools on a shelf passes
/// them as well. Washed-off foam blobs fall through one another,
/// through the blobs still on the body and through the touch proxies (which are there for rays): a blob
/// starts its fall inside its neighbours and inside the foam place's proxy, and hundreds released at once
/// would otherwise make tens of thousands of contacts, each pushing out of an overlap swept again and again
/// by the continuous pass (seconds a frame).
/// </summary>
[ContentRegistration]
internal static class CollisionMatrix
{
    public static void Register()
    {
        Layers.IgnoreCollision(GameLayers.Touch, GameLayers.Touch);
        Layers.IgnoreCollision(GameLayers.InAir, GameLayers.Surface);
        Layers.IgnoreCollision(GameLayers.PassingInFront, GameLayers.Surface);
        Layers.IgnoreCollision(GameLayers.PassingInFront, GameLayers.Resting);
        Layers.IgnoreCollision(GameLayers.FallingFoam, GameLayers.FallingFoam);
        Layers.IgnoreCollision(GameLayers.FallingFoam, GameLayers.FoamOnBody);
        Layers.IgnoreCollision(GameLayers.FallingFoam, GameLayers.Touch);
    }
}
