using System.Runtime.CompilerServices;

/// <summary>
/// What the game's layer numbers mean. Touch proxies sit on "Touch" and are found by rays; the spray meets
/// only colliders on "3D Objects"; a raised foot's collider moves to "ToyInWater" so floating toys feel it.
/// The numbered layers are where dragged things rest, fly and land.
/// </summary>
public static class GameLayers
{
    /// <summary>A tool or toy resting where it was put.</summary>
    public const int Resting = 8;
    /// <summary>A tool or toy held by a finger or flying home.</summary>
    public const int InAir = 9;
    /// <summary>Surfaces a falling tool lands on (shelves, tables).</summary>
    public const int Surface = 10;
    /// <summary>The bath's foam heaps, which a finger on the water pops.</summary>
    public const int FoamHeap = 11;
    /// <summary>A foam blob on the body.</summary>
    public const int FoamOnBody = 12;
    /// <summary>A tool falling in front of the tools on a shelf and the shelf itself, down to the floor below.</summary>
    public const int PassingInFront = 13;
    /// <summary>A washed-off foam blob falling away: it meets everything but the other blobs and the touch proxies.</summary>
    public const int FallingFoam = 14;
    /// <summary>A bath toy floating in the water.</summary>
    public const int Floating = 15;
    public const int Touch = 17;
    public const int ToyInWater = 18;
    public const int Objects3D = 19;

    /// <summary>Names the layers in the engine's table as soon as the game is loaded, before any scene asks for them by name.</summary>
    // A library initialiser on purpose: the names must be in place before any scene or test looks one up.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void NameLayers()
    {
        Layers.SetName(Touch, "Touch");
        Layers.SetName(ToyInWater, "ToyInWater");
        Layers.SetName(Objects3D, "3D Objects");
        Layers.SetName(FoamOnBody, "Foam On Body");
        Layers.SetName(FallingFoam, "Falling Foam");
        Layers.SetName(PassingInFront, "Passing In Front");
    }
}
