using Sudsy.Content;

namespace Sudsy.Game.Tests.Kit;

/// <summary>Dragged tools and rubbing targets made of plain squares (64 art pixels a unit).</summary>
static class DragFixture
{
    public static Sprite Square(float units)
    {
        int px = (int)(units * Sprite.DefaultPixelsPerUnit);
        return new Sprite(new Texture2D("square", px, px), new Rect(0, 0, px, px), new Vector2(0.5f, 0.5f));
    }

    public static KitTestTool Tool(Vector3 position, int sortingOrder = 5, bool isToy = false, string name = "tool")
        => KitParts.DraggedTool<KitTestTool>(name, Square(2f), position, sortingOrder, isToy);

    /// <summary>A tool that rubs the target (a 6 × 6 box behind it) by the given principle.</summary>
    public static (KitTestTool tool, KitTestTarget target) RubbingPair(bool newPrinciple)
    {
        var target = Target(new Vector3(0f, 0f, 1f), 6f);
        var tool = Tool(new Vector3(-2f, 0f, 0f));
        tool.rubTargets.Add(target.GameObject);
        tool.needToCheckWipes = true;
        tool.newAccumulationPrinciple = newPrinciple;
        return (tool, target);
    }

    /// <summary>A rubbing tool (second principle) with a two-second rubbing loop, and an audio player to play it.</summary>
    public static (AudioPlayer player, KitTestTool tool) RubbingToolWithLoop()
    {
        var player = KitParts.AudioPlayerWithChannels();
        var (tool, _) = RubbingPair(newPrinciple: true);
        tool.needToPlayBrushingSound = true;
        tool.brushingSound = new AudioClip("scrub", 2f);
        return (player, tool);
    }

    public static KitTestTarget Target(Vector3 position, float size)
    {
        var go = new GameObject("target");
        go.Transform.Position = position;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        return go.AddComponent<KitTestTarget>();
    }

    /// <summary>Picks the tool up where it lies and waits out the pick-up glide.</summary>
    public static void PickUp(KitStage stage, MovableObject2D tool, int finger = 0)
    {
        stage.Press(tool.Transform.Position, finger);
        stage.Run.Seconds(0.15f);
    }

    /// <summary>Moves the finger by the world step once a frame.</summary>
    public static void Slide(KitStage stage, MovableObject2D tool, Vector3 step, int frames, int finger = 0)
    {
        var at = tool.Transform.Position with { Z = 0f };
        for (int i = 1; i <= frames; i++) stage.MoveTo(at + step * i, finger);
    }
}
