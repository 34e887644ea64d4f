namespace Sudsy.Content;

/// <summary>The sink's spawned pieces: the kit's ripple in the basin and a falling nail clipping.</summary>
[ContentRegistration]
internal static class SinkTemplates
{
    public const string Ripple = "sink/Ripple";
    public const string NailClipping = "sink/NailClipping";

    public static void Register()
    {
        EffectTemplates.RegisterRipple(Ripple, SinkLayout.RippleSortingOrder);
        TemplateCatalog.Register(NailClipping, BuildNailClipping);
    }

    /// <summary>A clipping drops away from the finger with a little spin and is gone after a moment.</summary>
    static GameObject BuildNailClipping()
    {
        var go = new GameObject("Nail Clipping");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art.Sprite("sink/nail_clipping");
        renderer.SortingOrder = SinkLayout.StreamSortingOrder;
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0.6f;
        body.AngularVelocity = 90f;
        go.AddComponent<CircleCollider2D>().IsTrigger = true;
        go.AddComponent<NailDestroyer>();
        return go;
    }
}
