namespace Sudsy.Content;

/// <summary>
/// A room for trying the game kit by hand: two tools to rub over a dirty face (it bounces and gets cleaner
/// with each wipe, the rubbing loop plays while a tool moves over it) and two toys that several fingers can
/// drag at once. Bath art is used where it exists, character art otherwise.
/// </summary>
[ContentRegistration]
internal static class KitTestScene
{
    public const string Name = "KitTest";

    static readonly Color Dirty = Color.FromHex("#B08A6A");

    public static void Register() => SceneCatalog.Register(Name, Build);

    static void Build(Scene scene)
    {
        KitParts.Room();

        var target = Target();
        RubbingTool("Sponge", ArtOr("bath/sponge", "characters/boy/hand_R"), new Vector3(-4.5f, -5f, 0f), target);
        RubbingTool("Shampoo", ArtOr("bath/shampoo", "characters/girl/hand_R"), new Vector3(4.5f, -5f, 0f), target);
        Toy("Duck", ArtOr("bath/toy_duck", "characters/cat/head"), new Vector3(-4f, -10f, 0f));
        Toy("Boat", ArtOr("bath/toy_boat", "characters/dog/head"), new Vector3(4f, -10f, 0f));
    }


    static KitTestTarget Target()
    {
        var go = new GameObject("Dirty Face");
        go.Transform.Position = new Vector3(0f, 3f, 1f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art.Sprite("characters/boy/head");
        renderer.Color = Dirty;
        go.AddComponent<BoxCollider2D>().Size = renderer.Sprite.WorldSize;
        var target = go.AddComponent<KitTestTarget>();
        target.spriteRenderer = renderer;
        return target;
    }

    static void RubbingTool(string name, Sprite sprite, Vector3 position, KitTestTarget target)
    {
        var tool = ToolPresets.Tool<KitTestTool>(name, sprite, position, sortingOrder: 10, pressScale: 1.15f);
        tool.rubTargets.Add(target.GameObject);
        tool.needToCheckWipes = true;
        tool.newAccumulationPrinciple = true;
        tool.distanceToBeAccumulatedNew = 1.5f;
        tool.needToPlayBrushingSound = true;
        tool.brushingSound = AudioClips.Load("kit/rubbing_scrub_loop");
    }

    static void Toy(string name, Sprite sprite, Vector3 position)
        => KitParts.DraggedTool<KitTestTool>(name, sprite, position, sortingOrder: 20, isToy: true);

    static Sprite ArtOr(string wanted, string fallback) => Art.Sprite(Art.Exists(wanted) ? wanted : fallback);
}
