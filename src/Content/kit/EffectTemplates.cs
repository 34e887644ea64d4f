namespace Sudsy.Content;

/// <summary>The rising soap bubble, its burst and the water ripple, by resource name.</summary>
[ContentRegistration]
internal static class EffectTemplates
{
    public const string BubbleName = "Bubble";
    public const string BubblePopName = "BubblePop";
    public const string RippleName = "WaterRipple";

    /// <summary>Burst tints, one per bubble look: water blue, lilac, blush.</summary>
    static readonly Color[] BurstColors = [Color.FromHex("#8FD3F5"), Color.FromHex("#C7A6EA"), Color.FromHex("#FF8FA3")];

    public static void Register()
    {
        TemplateCatalog.Register(BubbleName, BuildBubble);
        TemplateCatalog.Register(BubblePopName, BuildBubblePop);
        RegisterRipple(RippleName, sortingOrder: 0);
    }

    /// <summary>Touchable by its own proxy; the bubble adds its trigger circle itself. The spawner sets the size range.</summary>
    static GameObject BuildBubble()
    {
        var go = new GameObject(BubbleName) { Layer = GameLayers.Touch };
        go.AddComponent<SpriteRenderer>().SortingOrder = SortingBands.Effects;
        go.AddComponent<Touch>();
        var bubble = go.AddComponent<Bubble>();
        var look = Art.Sprite("effects/soap_bubble");
        bubble.bubbleSprites = [look, look, look];
        bubble.bubbleColors = BurstColors;
        bubble.bubbleExplosion = Resources.Load<GameObject>(BubblePopName);
        bubble.minSpeed = 1.5f;
        bubble.maxSpeed = 3f;
        bubble.minScale = bubble.maxScale = 1f;
        bubble.timeToScale = 0.5f;
        // The top of the designed picture: on taller screens the bubbles pop a little below the top edge.
        bubble.maxY = KitParts.CameraOrthographicSize;
        return go;
    }

    static GameObject BuildBubblePop()
    {
        var go = new GameObject(BubblePopName);
        go.AddComponent<SpriteRenderer>().SortingOrder = SortingBands.Effects + 1;
        go.AddComponent<Animator>().Controller = EffectAnimations.BubblePop();
        go.AddComponent<BubbleExplosion>();
        return go;
    }

    /// <summary>
    /// Registers the kit's ripple under a scene's own name and draw order: a ring that fades at the size its
    /// spawner gives it and then removes itself.
    /// </summary>
    public static void RegisterRipple(string name, int sortingOrder) => TemplateCatalog.Register(name, () => BuildRipple(name, sortingOrder));

    static GameObject BuildRipple(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art.Sprite("effects/water_ripple");
        renderer.SortingOrder = sortingOrder;
        var ripple = go.AddComponent<WaterRiple>();
        go.AddComponent<Animator>().Controller = EffectAnimations.Ripple(ripple.endStateName);
        return go;
    }
}
