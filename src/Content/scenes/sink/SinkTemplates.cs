namespace Sudsy.Content;

/// <summary>The sink's spawned pieces: the kit's ripple in the basin and a falling nail clipping.</summary>
[ContentRegistration]
internal static class SinkTemplates
{
    public const string Ripple = "sink/Ripple";
    public const string NailClipping = "sink/NailClipping";
    public const string Tissue = "sink/Tissue";
    public const string CottonPad = "sink/CottonPad";

    public static void Register()
    {
        EffectTemplates.RegisterRipple(Ripple, SinkLayout.RippleSortingOrder);
        TemplateCatalog.Register(NailClipping, BuildNailClipping);
        TemplateCatalog.Register(Tissue, BuildTissue);
        TemplateCatalog.Register(CottonPad, BuildCottonPad);
    }

    /// <summary>
    /// A tissue: the touch and body on the root, the look and its state machine (fresh, wiping, crumpled) on a
    /// child. The fresh sheet hangs from its top edge over its box; the crumpled ball sits on the root, in its circle.
    /// </summary>
    static GameObject BuildTissue()
    {
        var go = new GameObject("Tissue");
        var fresh = Art.SpriteWithPivotPixels("sink/tissue", 70f, 9f);
        var used = Art.Sprite("sink/tissue_used");
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.6f, 1.6f);
        box.Offset = new Vector2(0f, -0.9f);
        var ball = go.AddComponent<CircleCollider2D>();
        ball.Radius = used.WorldSize.X * 0.5f;
        ball.Enabled = false;
        var look = ScenePieces.Picture(SinkAnimations.TissueLook, "sink/tissue", Vector3.Zero, SinkLayout.LooseThingsSortingOrder, go.Transform);
        look.Sprite = fresh;
        var animator = look.GameObject.AddComponent<Animator>();
        animator.Controller = SinkAnimations.Tissue(fresh, used);
        var tissue = SinkBinTools.LooseTool<Tissue>(go, look);
        tissue.animatorObj = look.GameObject;
        tissue.toiletPaperUsedSound = AudioClips.Load("scenes/sink/tissue_crumple");
        tissue.pickUpItemSound = AudioClips.Load("scenes/sink/tissue_pull");
        tissue.yOffset = 0.9f;
        tissue.xOffsetAfterUse = 0f;
        tissue.yOffsetAfterUse = 0.2f;
        return go;
    }

    /// <summary>A cotton pad with the mud it picks up drawn over it, unseen until it wears.</summary>
    static GameObject BuildCottonPad()
    {
        var go = new GameObject("Cotton Pad");
        var sprite = Art.Sprite("sink/cotton_pad");
        go.AddComponent<BoxCollider2D>().Size = sprite.WorldSize;
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = sprite;
        look.SortingOrder = SinkLayout.LooseThingsSortingOrder;
        var mud = ScenePieces.Picture("Cotton Pad Dirt", "sink/cotton_pad_dirt", Vector3.Zero, SinkLayout.LooseThingsSortingOrder + 1, go.Transform);
        mud.Color = new Color(1f, 1f, 1f, 0f);
        var pad = SinkBinTools.LooseTool<SinkWool>(go, look);
        pad.inAirSprite = sprite;
        pad.dirtOnWoolSpirteRenderer = mud;
        pad.needToPlayBrushingSound = true;
        pad.brushingSound = AudioClips.Load("scenes/sink/cotton_wipe_loop");
        pad.yOffsetOnMouseDrag = 0.6f;
        // Two levels clean a spot and a pad lasts three: two pads do the face in a few seconds of rubbing.
        pad.oneDurabilityWoolLevel = 0.4f;
        pad.durabilityOfWool = 1.2f;
        pad.wipeCountsForOneTransparencyLevel = 2;
        pad.colliderYOffset = -0.7f;
        return go;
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
