/*
 * Spreads a ripple, lets it fade into the park and spreads again, checking that the same object
 * returns looking like a new one. Parent, place, scale, sorting order and animation are each
 * compared with the template or the new request.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Kit;

/// <summary>Running water spreads its ripples from a park of faded ones.</summary>
public class RippleParkTests
{
    [Fact]
    public void A_faded_ripple_is_spread_again_from_the_start_at_the_new_place()
    {
        using var stage = new KitStage();
        var template = Resources.Load<GameObject>(EffectTemplates.RippleName)!;
        var park = new RipplePark();
        var water = new GameObject("Water").Transform;
        var first = park.Spread(template, new Vector3(1f, 0f, 0f), Quaternion.Identity, water);
        // Order, scale and parent are changed on purpose, so that anything not reset on reuse
        // shows up below.
        first.GetComponent<SpriteRenderer>()!.SortingOrder = 7;
        first.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        Assert.True(stage.Run.Until(() => !first.ActiveSelf, 3f), "the ripple faded and was parked");
        Assert.True(first, "a parked ripple is kept");
        // Comes from a park of its own, so it cannot take the faded ripple, and it is made after
        // that one, which matters for the drawing order.
        var older = new RipplePark().Spread(template, Vector3.Zero, Quaternion.Identity);

        var again = park.Spread(template, new Vector3(-2f, 1f, 0f), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Null(again.Transform.Parent);
        Assert.Equal(new Vector3(-2f, 1f, 0f), again.Transform.Position);
        Assert.Equal(template.Transform.LocalScale, again.Transform.LocalScale);
        var look = again.GetComponent<SpriteRenderer>()!;
        Assert.Equal(template.GetComponent<SpriteRenderer>()!.SortingOrder, look.SortingOrder);
        var ripple = again.GetComponent<WaterRiple>()!;
        Assert.False(EndOfAnimation.Reached(ripple.animator, ripple.endStateName), "the animation starts over");
        stage.Run.Frame();
        Assert.True(again.ActiveSelf && look.Color.A > 0.5f, "it spreads visibly again");
        var drawn = stage.Run.Runtime.GetSystem<RenderWorld>()!.SortForDrawing();
        // The reused object is the older of the two, yet it must be drawn later, as a newly made
        // ripple would be.
        Assert.True(drawn.IndexOf(look) > drawn.IndexOf(older.GetComponent<SpriteRenderer>()!), "it draws over the ripple made before it");
    }
}
