namespace Sudsy.Content;

/// <summary>
/// The sink room's fixtures: the wall with the mirror and its steam, the counter, the basin with its water
/// surface and front lip, and the tap with its lever and running water.
/// </summary>
internal static class SinkFixtures
{
    /// <summary>Seconds between two ripples while the water runs.</summary>
    const float RipplePeriod = 0.5f;
    const float RippleScale = 0.9f;
    /// <summary>The screen-wide steam is lighter than the mirror's, so the character still shows through it.</summary>
    const float OverlayOpacity = 0.45f;
    const float SteamFadeSeconds = 1.5f;

    public static void Room()
    {
        ScenePieces.Picture("Background", "sink/background", SinkLayout.Background, SortingBands.Background);
        ScenePieces.Picture("Mirror Glass", "sink/mirror_glass", SinkLayout.Mirror, SinkLayout.MirrorSortingOrder);
        ScenePieces.Picture("Mirror Frame", "sink/mirror_frame", SinkLayout.Mirror, SinkLayout.MirrorSortingOrder + 2);
        ScenePieces.Picture("Counter", "sink/counter", SinkLayout.Counter, SinkLayout.CounterSortingOrder);
    }

    /// <summary>The steam on the glass and over the view: off until the running tap switches it on.</summary>
    public static GameObject Steam()
    {
        var sprite = Art.Sprite("sink/mirror_steam");
        var go = new GameObject("Mirror Steam") { Layer = GameLayers.Touch };
        go.Transform.Position = SinkLayout.Mirror + SinkLayout.MirrorSteamFromMirror;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = SinkLayout.MirrorSortingOrder + 1;
        renderer.SharedMaterial = new Material(ShaderNames.Layered, "Mirror Steam");
        go.AddComponent<BoxCollider2D>().Size = sprite.WorldSize;
        go.AddComponent<Touch>();
        var mirror = go.AddComponent<CleanMirror>();
        mirror.brushingSound = AudioClips.Load("scenes/sink/mirror_wipe_loop");
        mirror.fadeTime = SteamFadeSeconds;
        mirror.overlayOpacity = OverlayOpacity;
        var overlay = new GameObject("Steam Overlay").AddComponent<SpriteRenderer>();
        overlay.SortingOrder = SinkLayout.SteamOverlaySortingOrder;
        overlay.GameObject.SetActive(false);
        mirror.steamOverlay = overlay;
        go.SetActive(false);
        return go;
    }

    public static GameObject Basin()
    {
        var basin = ScenePieces.Picture("Basin", "sink/basin", SinkLayout.Basin, SinkLayout.BasinSortingOrder);
        ScenePieces.Picture("Basin Rim", "sink/basin_rim_front", SinkLayout.Basin + SinkLayout.BasinRimFromBasin, SinkLayout.BasinRimSortingOrder);
        return ScenePieces.Picture("Basin Water", "sink/basin_water", SinkLayout.Basin with { Y = SinkLayout.WaterEmptyY }, SinkLayout.WaterSortingOrder).GameObject;
    }

    public static SinkTap Tap(GameObject water, GameObject steam)
    {
        var tap = KitParts.Touchable<SinkTap>("Tap", Art.SpriteWithPivotPixels("sink/tap", 162f, 117f), SinkLayout.Tap, SinkLayout.TapSortingOrder);
        // The pivot is the spout's mouth; the touch covers the whole tap.
        tap.GetComponent<BoxCollider2D>()!.Offset = new Vector2(-1.05f, 0.33f);
        tap.Transform.LocalScale = new Vector3(SinkLayout.TapScale, SinkLayout.TapScale, 1f);
        var lever = ScenePieces.Picture("Tap Lever", "sink/tap", SinkLayout.Tap + SinkLayout.TapHandleFromTap, SinkLayout.TapSortingOrder + 1);
        lever.Sprite = Art.SpriteWithPivotPixels("sink/tap_handle", 64f, 49f);
        lever.Transform.LocalScale = tap.Transform.LocalScale;
        tap.sinkTapTop = lever.GameObject;
        tap.startPosition = tap.endPosition = lever.Transform.Position;
        tap.startRotation = Vector3.Zero;
        tap.endRotation = new Vector3(0f, 0f, SinkLayout.TapHandleOpenAngle);
        tap.waterRunning = AudioClips.Load("scenes/sink/tap_water_loop");
        tap.waterInTheSink = water;
        tap.maxYWaterPos = SinkLayout.WaterFullY;
        tap.minYWaterPos = SinkLayout.WaterEmptyY;
        tap.waterStreamObj = Stream(tap.Transform);
        tap.mirrorObj = steam;
        tap.rippleTemplate = Resources.Load<GameObject>(SinkTemplates.Ripple);
        // Ripples spread on the surface under the spout and rise and sink with it.
        tap.ripplePlace = ScenePieces.Child("Basin Ripples", water.Transform, new Vector3(SinkLayout.Tap.X, 0f, 0f));
        tap.rippleSortingOrder = SinkLayout.RippleSortingOrder;
        tap.rippleScale = RippleScale;
        tap.timeToNextWave = RipplePeriod;
        return tap;
    }

    /// <summary>The stream hangs from the spout's mouth down into the bowl.</summary>
    static GameObject Stream(Transform tap)
    {
        var stream = ScenePieces.Picture("Tap Water", "effects/water_stream", Vector3.Zero, SinkLayout.StreamSortingOrder, tap);
        stream.Sprite = Art.Sprite("effects/water_stream", new Vector2(0.5f, 1f));
        stream.Transform.LocalPosition = Vector3.Zero;
        stream.Transform.LocalScale = new Vector3(1f, SinkLayout.StreamLength / stream.Sprite.WorldSize.Y / SinkLayout.TapScale, 1f);
        return stream.GameObject;
    }
}
