namespace Sudsy.Content;

/// <summary>
/// The curtains drawn across the screen while the rooms swap: two halves that slide in from the sides over
/// the room and the character, meet, and slide back. "State" 0 closes them, 1 opens them.
/// </summary>
internal static class ToiletCurtains
{
    const float SlideSeconds = 0.45f;
    /// <summary>Each half is stretched to cover a little more than half the screen, so they overlap when closed.</summary>
    const float HalfWidth = 8.6f;
    const float OpenOffset = 8.2f;
    const float TopY = 12f;

    public static Curtains Build(ModeChanger rooms)
    {
        var go = new GameObject("Curtains");
        var curtains = go.AddComponent<Curtains>();
        curtains.modeSwitch = rooms;
        curtains.curtainsClose = AudioClips.Load("scenes/toilet/curtain_slide");
        curtains.curtainsOpen = curtains.curtainsClose;
        Half("Curtain Left", "bath/curtain_left", go.Transform, -1f);
        Half("Curtain Right", "bath/curtain_right", go.Transform, 1f);
        ScenePieces.Picture("Curtain Rail", "bath/curtain_rail", new Vector3(0f, TopY - 0.3f, -3f), ToiletLayout.Curtains + 1, go.Transform);
        curtains.animator = go.AddComponent<Animator>();
        curtains.animator.Controller = Controller();
        return curtains;
    }

    /// <summary>A half hangs from its outer edge at the top, pulled aside past the screen edge while open.</summary>
    static void Half(string name, string art, Transform parent, float side)
    {
        var sprite = Art.Sprite(art);
        var picture = ScenePieces.Picture(name, art, Vector3.Zero, ToiletLayout.Curtains, parent);
        float scaleX = HalfWidth / sprite.WorldSize.X;
        float scaleY = (2f * TopY + 0.5f) / sprite.WorldSize.Y;
        picture.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        picture.Transform.LocalPosition = new Vector3(side * (HalfWidth * 0.5f + OpenOffset), 0f, -3f);
    }

    static float Closed(float side) => side * (HalfWidth * 0.5f - 0.3f);

    static float Open(float side) => side * (HalfWidth * 0.5f + OpenOffset);

    static AnimatorController Controller()
    {
        var close = Slide("Closing", from: true);
        var open = Slide("Opening", from: false);
        var controller = new AnimatorController("Curtains").AddInt(Curtains.StateParameter, Curtains.Open);
        var layer = controller.AddLayer("Base");
        layer.AddState("Open", null, loop: true).To("Closing").WhenEquals(Curtains.StateParameter, Curtains.Close);
        layer.AddState("Closing", close).ExitTo(Curtains.ClosedState);
        layer.AddState(Curtains.ClosedState, null, loop: true).To("Opening").WhenEquals(Curtains.StateParameter, Curtains.Open);
        layer.AddState("Opening", open).ExitTo("Open");
        return controller;
    }

    static AnimationClip Slide(string name, bool from)
    {
        float a = from ? 0f : 1f, b = from ? 1f : 0f;
        return new AnimationClip(name, SlideSeconds)
            .Key("Curtain Left", AnimatedProperty.PositionX, Ease((0f, Mix(-1f, a)), (SlideSeconds, Mix(-1f, b))))
            .Key("Curtain Right", AnimatedProperty.PositionX, Ease((0f, Mix(1f, a)), (SlideSeconds, Mix(1f, b))));
    }

    static float Mix(float side, float closed) => Open(side) + (Closed(side) - Open(side)) * closed;

    static AnimationCurve Ease((float, float) start, (float, float) end) => AnimationCurve.Smooth(start, end);
}
