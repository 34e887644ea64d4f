namespace Sudsy.Content;

/// <summary>The state machines of the one-shot water effects; each ends in the state its remover waits for.</summary>
internal static class EffectAnimations
{
    /// <summary>Seconds each pop frame shows.</summary>
    const float PopFrameSeconds = 0.07f;
    const float RippleSeconds = 0.7f;

    /// <summary>The three pop frames, then "ExplodedBubble" with the picture hidden.</summary>
    public static AnimatorController BubblePop()
    {
        var pop = new AnimationClip("BubblePop", 3 * PopFrameSeconds).KeySprites("",
            (0f, Art.Sprite("effects/bubble_pop_1")),
            (PopFrameSeconds, Art.Sprite("effects/bubble_pop_2")),
            (2 * PopFrameSeconds, Art.Sprite("effects/bubble_pop_3")));
        var gone = new AnimationClip(BubbleExplosion.EndStateName, 0.1f).KeyFlag("", AnimatedProperty.RendererEnabled, (0f, false));
        var controller = new AnimatorController("BubblePop");
        var layer = controller.AddLayer("Base");
        layer.AddState("Pop", pop).ExitTo(BubbleExplosion.EndStateName);
        layer.AddState(BubbleExplosion.EndStateName, gone, loop: true);
        return controller;
    }

    /// <summary>The ring fades out at the size its spawner gave it (an animated scale would override that size), then the end state.</summary>
    public static AnimatorController Ripple(string endStateName)
    {
        var spread = new AnimationClip("Ripple", RippleSeconds)
            .KeyColor("", (0f, Color.White.WithAlpha(0.9f)), (RippleSeconds, Color.White.WithAlpha(0f)));
        var controller = new AnimatorController("WaterRipple");
        var layer = controller.AddLayer("Base");
        layer.AddState("Ripple", spread).ExitTo(endStateName);
        layer.AddState(endStateName, null, loop: true);
        return controller;
    }
}
