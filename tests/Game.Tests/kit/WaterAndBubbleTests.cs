/*
 * Exercises the water, its bubbles and their bursts by running scripted frames and touches on a
 * headless stage. Each test opens a KitStage first, then a Room, which fills a SceneSounds bank
 * with two clips and counts how often they play, and only then builds the water or the bubbles.
 * The first test gets its bubble by lifting a finger over the water; the others place one straight
 * from the template through LooseBubble. Speeds, ceilings and run times are chosen together, so
 * changing one number usually means working out the others again.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Kit;

public class WaterAndBubbleTests
{
    static readonly Vector3 WaterAt = new(0f, -8f, 2f);

    sealed class Room
    {
        public readonly ToolSounds Sounds = new();
        public readonly AudioClip Pop = new("pop", 30f);
        public readonly AudioClip Burp = new("burp", 30f);

        public Room()
        {
            var bank = new GameObject("bank").AddComponent<SceneSounds>();
            bank.bubblePop = Pop;
            bank.burpSound = Burp;
        }

        public int Plays(AudioClip clip) => Sounds.Plays(clip);
    }

    static Water WaterSurface()
    {
        var water = KitParts.Touchable<Water>("water", DragFixture.Square(1f), WaterAt, 2);
        water.Transform.LocalScale = new Vector3(8f, 2f, 1f);
        water.bubbleTemplate = Resources.Load<GameObject>(EffectTemplates.BubbleName);
        water.ripleTemplate = Resources.Load<GameObject>(EffectTemplates.RippleName);
        water.waterRipleSortingOrder = 7;
        // The minimum is set above the maximum here, and the lift test expects a scale between 0.3
        // and 0.5 all the same.
        water.minBubbleScale = 0.5f;
        water.maxBubbleScale = 0.3f;
        return water;
    }

    static int Count<T>() where T : class => EngineObject.FindObjectsOfType<T>().Count;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finger_lifted_over_the_water_blows_one_bubble_and_one_ripple_and_every_lift_pops(bool liftOverWater)
    {
        using var stage = new KitStage();
        var room = new Room();
        var water = WaterSurface();
        stage.Run.Frame();

        stage.Press(new Vector3(1f, -8f, 0f));
        // Slides the finger eight units up, off the water, so the press begins on the water but
        // the lift does not end there. The pop is still expected once; only the bubble and ripple
        // depend on where the lift happens.
        if (!liftOverWater) stage.MoveTo(new Vector3(1f, 0f, 0f));
        stage.Release();

        Assert.Equal(1, room.Plays(room.Pop));
        Assert.Equal(liftOverWater ? 1 : 0, Count<Bubble>());
        Assert.Equal(liftOverWater ? 1 : 0, Count<WaterRiple>());
        if (!liftOverWater) return;
        var bubble = water.bubble!.GetComponent<Bubble>()!;
        Assert.Same(water.Transform, bubble.Transform.Parent);
        // The bubble takes x and y from the finger but not its depth: the touch is given at z 0
        // and the water lies at z 2.
        Assert.Equal(-1f, bubble.Transform.Position.Z);
        Assert.Equal(new Vector2(1f, -8f), bubble.Transform.Position.XY());
        Assert.Equal(7, water.ripple!.GetComponent<SpriteRenderer>()!.SortingOrder);
        stage.Run.Seconds(1f);
        Assert.InRange(bubble.scale, 0.3f, 0.5f);
        Assert.Equal(new Vector3(bubble.scale, bubble.scale, 1f), bubble.Transform.LocalScale);
        Assert.True(bubble.Transform.Position.Y > -8f + bubble.minSpeed * 0.9f, "the bubble rises");
        Assert.Equal(0, Count<WaterRiple>()); // the ripple took itself away at the end of its animation
    }

    /// <summary>
    /// Places a bubble without any water. Cutting the colour list lets a test have fewer colours
    /// than looks, and equal minimum and maximum speeds fix the rise at one unit per second, which
    /// the ceiling tests use to time their bursts.
    /// </summary>
    static Bubble LooseBubble(Vector3 at, int predifined = -1, int colours = 3)
    {
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(EffectTemplates.BubbleName)!, at, Quaternion.Identity);
        var bubble = go.GetComponent<Bubble>()!;
        bubble.predifined = predifined;
        bubble.bubbleColors = bubble.bubbleColors[..colours];
        bubble.minSpeed = bubble.maxSpeed = 1f;
        return bubble;
    }

    [Fact]
    public void A_tapped_bubble_bursts_in_the_colour_of_its_look_with_its_sound_and_the_burst_clears_itself()
    {
        using var stage = new KitStage();
        var room = new Room();
        var bubble = LooseBubble(new Vector3(0f, -4f, -1f), predifined: 2);
        stage.Run.Seconds(0.6f);
        Assert.Same(room.Burp, bubble.burpSound);

        stage.Press(bubble.Transform.Position);
        stage.Release();

        Assert.False(bubble);
        var burst = EngineObject.FindObjectOfType<BubbleExplosion>()!;
        // The burst has destroyed the bubble as an engine object, which is why it tests false, but
        // its managed fields can still be read for the expected colour.
        Assert.Equal(bubble.bubbleColors[2], burst.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(1, room.Plays(room.Burp));
        stage.Run.Seconds(0.5f);
        Assert.Equal(0, Count<BubbleExplosion>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_its_ceiling_a_bubble_bursts_silently_or_wraps_to_the_bottom(bool teleport)
    {
        using var stage = new KitStage();
        var room = new Room();
        var bubble = LooseBubble(new Vector3(2f, 0f, -1f));
        // From y 0 at one unit per second the ceiling at 0.5 is reached after about 0.5 s. The 0.6
        // s run leaves roughly 0.1 s more, so a wrapped bubble should be near -5.9, inside the
        // range checked below.
        bubble.maxY = 0.5f;
        bubble.minY = -6f;
        bubble.needToTeleport = teleport;

        stage.Run.Seconds(0.6f);

        Assert.Equal(teleport, (bool)bubble);
        Assert.Equal(teleport ? 0 : 1, Count<BubbleExplosion>());
        Assert.Equal(0, room.Plays(room.Burp));
        if (!teleport) return;
        var at = bubble.Transform.Position;
        Assert.Equal((2f, -1f), (at.X, at.Z));
        Assert.InRange(at.Y, -6f, -5.5f);
    }

    [Fact]
    public void A_bubble_that_burst_at_its_ceiling_while_held_stays_silent_when_the_finger_lifts()
    {
        using var stage = new KitStage();
        var room = new Room();
        var bubble = LooseBubble(new Vector3(0f, 0f, -1f));
        // The bubble is near y 0.5 when pressed and needs about 0.7 s more to reach 1.2, so the
        // 0.8 s hold carries it past the ceiling with the finger still down.
        bubble.maxY = 1.2f;
        stage.Run.Seconds(0.5f);
        stage.Press(bubble.Transform.Position);
        stage.Run.Seconds(0.8f);
        Assert.False(bubble);

        stage.Release();

        Assert.Equal(1, Count<BubbleExplosion>());
        Assert.Equal(0, room.Plays(room.Burp));
    }

    [Theory]
    [InlineData(-1, 1, 0)] // a random look is drawn among those with a colour
    [InlineData(2, 1, 2)]  // a chosen look without a colour bursts in the burst's own colour
    public void Looks_and_colours_of_different_lengths_stay_in_range(int predifined, int colours, int look)
    {
        using var stage = new KitStage();
        var room = new Room();
        // Eight bubbles, 1.5 units apart from x -6 to 4.5, repeat the random draw. With one colour
        // left, look 0 is the only valid result.
        for (int i = 0; i < 8; i++)
        {
            var bubble = LooseBubble(new Vector3(-6f + i * 1.5f, 0f, -1f), predifined, colours);
            bubble.maxY = 0.3f;
            stage.Run.Frame();
            Assert.Equal(look, bubble.whichSprite);
        }
        // At one unit per second the ceiling of 0.3 is passed well within this time, so the
        // burst's colour choice also runs for a look that has no colour.
        stage.Run.Seconds(0.5f);
        Assert.Equal(0, Count<Bubble>());
    }
}
