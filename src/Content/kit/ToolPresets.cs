namespace Sudsy.Content;

/// <summary>
/// The ways a care scene's tools behave in the hand: a tool that grows a little while held and draws above the
/// room, one that also flies home when let go, and one that falls where it is dropped and lands with its shadow.
/// </summary>
internal static class ToolPresets
{
    /// <summary>How much a tool grows in the finger, so a child sees it was taken.</summary>
    public const float PressScale = 1.12f;
    /// <summary>Scale change a second while growing or shrinking.</summary>
    const float ScaleSpeed = 2f;
    const float ShadowFadeInSeconds = 0.3f;
    /// <summary>
    /// World units a second, on average, a tool let go flies home at: from the far corner of the view it is back in
    /// about a second.
    /// </summary>
    public const float HomePace = 25f;

    /// <summary>A dragged tool at the world position, parented (keeping the position) when a parent is given.</summary>
    public static T Tool<T>(string name, Sprite sprite, Vector3 position, Transform? parent = null,
        int sortingOrder = SortingBands.Tools, float pressScale = PressScale) where T : MovableObject2D, new()
    {
        var tool = KitParts.DraggedTool<T>(name, sprite, position, sortingOrder);
        if (parent is not null) tool.Transform.SetParent(parent, true);
        tool.isScalingOnPressNRelease = true;
        tool.inAirScale = new Vector3(pressScale, pressScale, 1f);
        tool.scaleSpeed = ScaleSpeed;
        return tool;
    }

    /// <summary>A tool that glides home when let go.</summary>
    public static T ReturningTool<T>(string name, Sprite sprite, Vector3 position, Transform? parent = null,
        int sortingOrder = SortingBands.Tools, float pressScale = PressScale) where T : Returnable2DObject, new()
    {
        var tool = Tool<T>(name, sprite, position, parent, sortingOrder, pressScale);
        tool.isReturnableWithLerp = true;
        tool.returnMultiplyer = HomePace;
        return tool;
    }

    /// <summary>
    /// A tool held still while carried that falls where it is dropped, lands on the given layers, and shows its
    /// shadow once it has landed.
    /// </summary>
    public static T FallingTool<T>(string name, Sprite sprite, Vector3 position, int[] landingLayers, float shadowWidth,
        int sortingOrder = SortingBands.Tools) where T : Gravity2DObject, new()
    {
        var tool = KitParts.DraggedTool<T>(name, sprite, position, sortingOrder);
        tool.GameObject.AddComponent<Rigidbody2D>().FreezeRotation = true;
        tool.objectWithRigidbody = tool.GameObject;
        tool.collidableLayerNumbers = landingLayers;
        // The ray looks just under the base, so a drop right onto a shelf settles at once.
        tool.colliderYOffset = -sprite.WorldSize.Y * 0.5f - 0.1f;
        tool.shadowObject = Shadow(name + " Shadow", tool.Transform, new Vector3(0f, -sprite.WorldSize.Y * 0.5f, 0f), shadowWidth, sortingOrder - 1);
        tool.needToShowShadowOnCollision = true;
        tool.needToDisableShadowOnMouseDown = true;
        return tool;
    }

    /// <summary>A soft shadow the width given, at the position (local to the parent when there is one), fading in when shown.</summary>
    public static GameObject Shadow(string name, Transform? parent, Vector3 position, float width, int sortingOrder)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var sprite = Art.Sprite("kit/tool_shadow");
        go.Transform.LocalScale = new Vector3(width / sprite.WorldSize.X, width / sprite.WorldSize.X, 1f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        go.AddComponent<ShadowFader>().timeToFadeInShadow = ShadowFadeInSeconds;
        return go;
    }
}
