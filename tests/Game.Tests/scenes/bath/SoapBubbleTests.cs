using Sudsy.Content;
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Bath;

public class SoapBubbleTests
{
    static SoapBubble LetGoBubble(Vector2 velocity)
    {
        var go = new GameObject("Bubble");
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        go.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var bubble = go.AddComponent<SoapBubble>();
        bubble.minVeloX = bubble.maxVeloX = velocity.X;
        bubble.minVeloY = bubble.maxVeloY = velocity.Y;
        bubble.LetGo();
        return bubble;
    }

    /// <summary>A static slab; placed off to one side of the bubble's path, as real floors and walls are.</summary>
    static void Surface(Vector2 centre, Vector2 size, float turnDegrees = 0f)
    {
        var go = new GameObject("Surface");
        go.Transform.Position = new Vector3(centre, 0f);
        go.Transform.Rotation = Quat.Z(turnDegrees);
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    [Theory]
    [InlineData(0f, -3f, 5f, -2f, 20f, 1f, 0f, 3f)]    // floor: always up
    [InlineData(1f, -3f, -6f, -2f, 20f, 1f, 1f, 3f)]   // floor centred elsewhere: still up, x kept
    [InlineData(0f, 3f, 5f, 2f, 20f, 1f, 0f, -3f)]     // ceiling: down
    [InlineData(3f, 0f, 2f, 6f, 1f, 20f, -3f, 0f)]     // wall on the right: left
    [InlineData(-3f, 0f, -2f, -6f, 1f, 20f, 3f, 0f)]   // wall on the left: right
    public void A_bubble_leaves_a_surface_away_from_it_at_its_own_speed(float vx, float vy, float sx, float sy, float w, float h, float ex, float ey)
    {
        using var stage = new KitStage();
        Surface(new Vector2(sx, sy), new Vector2(w, h));
        var bubble = LetGoBubble(new Vector2(vx, vy));
        stage.Run.Seconds(1.5f);
        Assert.Equal(ex, bubble.veloX, 3);
        Assert.Equal(ey, bubble.veloY, 3);
    }

    [Fact]
    public void A_bubble_pops_by_itself_within_its_lifetime_and_a_growing_one_never_does()
    {
        using var stage = new KitStage();
        var flying = LetGoBubble(Vector2.Zero);
        var growing = new GameObject("Growing").AddComponent<SoapBubble>();
        stage.Run.Seconds(flying.minimumTimeBeforeSuicide - 0.1f);
        Assert.True(flying);
        Assert.True(stage.Run.Until(() => !flying, flying.maximumTimeBeforeSuicide - flying.minimumTimeBeforeSuicide + 0.2f));
        Assert.True(growing);
    }

    /// <summary>The wand blows its popped bubbles again: each comes back held on the ring, then flies as a new one does.</summary>
    [Fact]
    public void A_popped_bubble_is_blown_again_held_on_the_ring_and_flies_once_let_go()
    {
        using var bath = new BathPlayer(1, bathMode: true);
        var wand = bath.HoldWandAtTheMouth();
        var first = wand.currentBubble!;
        var soap = first.GetComponent<SoapBubble>()!;
        Assert.True(bath.Run.Until(() => soap.letGo, 2f), "the first bubble flies off");
        Assert.True(bath.Run.Until(() => !first.ActiveSelf, soap.maximumTimeBeforeSuicide + 0.5f), "it pops and is parked");
        Assert.True(bath.Run.Until(() => wand.currentBubble == first, 3f), "the wand blows it again");

        Assert.True(first.ActiveInHierarchy);
        Assert.False(soap.letGo);
        Assert.False(first.GetComponent<Collider2D>() is { Enabled: true }, "a growing bubble has no circle to pop or bounce");
        Assert.Equal(RigidbodyType2D.Kinematic, first.GetComponent<Rigidbody2D>()!.BodyType);
        Assert.True(bath.Run.Until(() => soap.letGo, 2f), "it is let go again");
        bath.Run.Frames(2);
        Assert.True(first.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(RigidbodyType2D.Dynamic, first.GetComponent<Rigidbody2D>()!.BodyType);
        Assert.True(first.GetComponent<Rigidbody2D>()!.Velocity.Length() > 0f, "it flies off");
    }

    /// <summary>Blows one bubble at the mouth, puts the wand away and gives the bubble the velocity; the wand's next one has vanished.</summary>
    static SoapBubble BlowOneBubble(BathPlayer bath, Vector2 velocity)
    {
        var wand = bath.HoldWandAtTheMouth();
        var soap = wand.currentBubble!.GetComponent<SoapBubble>()!;
        Assert.True(bath.Run.Until(() => soap.letGo, 2f), "the bubble flies off");
        bath.Lift();
        soap.veloX = velocity.X;
        soap.veloY = velocity.Y;
        soap.GetComponent<Rigidbody2D>()!.Velocity = velocity;
        return soap;
    }

    /// <summary>The bubble's picture as drawn: a square turned with the wand that blew it, so its circle is given by its middle and half side.</summary>
    static (Vector3 Middle, float Radius) DrawnCircle(SoapBubble soap)
    {
        var look = soap.GetComponent<SpriteRenderer>()!;
        return (look.Bounds.Center, look.Sprite!.LocalBounds.Extents.X * soap.Transform.LossyScale.X);
    }

    /// <summary>Toward the left and right walls, the ceiling and the water, at the fastest a bubble is let go.</summary>
    public static TheoryData<int, float, float> TowardEverySurface => new()
    {
        { 1, -1.6f, 0.6f }, { 2, 1.6f, 0.6f }, { 3, 0.4f, 1.8f }, { 4, -0.4f, -1.8f },
    };

    /// <summary>A flying bubble bounces where its drawn rim meets the screen's edge or the water, so it is never seen cut there or sunk.</summary>
    [Theory]
    [MemberData(nameof(TowardEverySurface))]
    public void A_flying_bubble_bounces_off_the_screens_edges_and_the_water_with_its_drawn_rim(int character, float vx, float vy)
    {
        using var bath = new BathPlayer(character, bathMode: true);
        var soap = BlowOneBubble(bath, new Vector2(vx, vy));
        var cam = Camera.Main!;
        var low = cam.ScreenToWorldPoint(Vector3.Zero);
        var high = cam.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0f));
        const float Slop = 0.05f;
        bool bounced = false;
        while (soap.letGo && soap.GameObject.ActiveInHierarchy)
        {
            var (middle, radius) = DrawnCircle(soap);
            Assert.True(middle.X - radius >= low.X - Slop && middle.X + radius <= high.X + Slop && middle.Y + radius <= high.Y + Slop,
                $"the bubble is drawn {radius} around {middle}, past the screen's {low}..{high}");
            Assert.True(middle.Y - radius >= BathLayout.WaterLineY - Slop, $"the bubble's rim at {middle.Y - radius} sinks under the water line {BathLayout.WaterLineY}");
            bounced |= MathF.Sign(soap.veloX) != MathF.Sign(vx) || MathF.Sign(soap.veloY) != MathF.Sign(vy);
            bath.Run.Frame();
        }
        Assert.True(bounced, "the bubble reached a surface and bounced before it popped");
    }

    /// <summary>A tap anywhere on a flying bubble's picture pops it, near its rim as well as in its middle.</summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0.85f)]
    [InlineData(3, -0.85f)]
    public void A_tap_on_a_flying_bubbles_picture_pops_it(int character, float shareOfRadius)
    {
        using var bath = new BathPlayer(character, bathMode: true);
        var soap = BlowOneBubble(bath, Vector2.Zero);
        bath.Run.Seconds(0.5f);
        var (middle, radius) = DrawnCircle(soap);
        var at = middle + new Vector3(shareOfRadius * radius, 0f, 0f);
        bath.Run.Tap(HeadlessRun.ScreenOf(at));
        bath.Run.Frames(2);
        Assert.False(soap.GameObject.ActiveInHierarchy, $"a tap at {at} on the bubble drawn {radius} around {middle} pops it");
    }
}
