namespace Sudsy.Game.Tests.Scenes.Ironing;

public class IroningEdgeCaseTests
{
    /// <summary>Irons the next garment and lets it flip until its fold parts are out.</summary>
    static DressMover ReadyToFold(IroningPlayer scene)
    {
        var garment = scene.TakeFromBasket();
        scene.IronSmooth(garment);
        scene.Lift();
        var parts = IroningPlayer.PartsOf(garment);
        Assert.True(scene.Run.Until(() => Array.TrueForAll(parts, p => p.IsActiveAndEnabled), 3f));
        return garment;
    }

    public static TheoryData<string, int> CarriedToTheEdges => new()
    {
        { "iron", 1 },
        { "out of the basket", 2 },
        { "folded", 3 },
        { "out of the basket", 4 },
    };

    /// <summary>
    /// What a finger carries into every corner and edge of the screen stays whole on screen: the iron, a garment taken
    /// out of the basket, and a finished garment lifted off the table.
    /// </summary>
    [Theory]
    [MemberData(nameof(CarriedToTheEdges))]
    public void What_a_finger_carries_into_the_screens_corners_and_edges_stays_whole_on_screen(string what, int character)
    {
        using var scene = new IroningPlayer(character);
        Func<Bounds> drawn;
        Vector3 finger;
        GameObject held;
        if (what == "iron")
        {
            scene.PickUpIron();
            held = IroningPlayer.Iron.GameObject;
            var iron = held.GetComponent<SpriteRenderer>()!;
            finger = iron.Transform.Position;
            drawn = () => iron.Bounds;
        }
        else
        {
            DressMover garment;
            if (what == "folded")
            {
                garment = ReadyToFold(scene);
                scene.FoldAll(garment);
                Assert.True(scene.Run.Until(() => garment.isIroned, 4f), "the garment is finished");
                scene.Press(finger = garment.Transform.Position);
            }
            else
            {
                Assert.True(scene.Run.Until(() => IroningPlayer.Basket.CanBeDraggedOut() && IroningPlayer.BasketIsIn, 12f), "the basket offers a garment");
                garment = IroningPlayer.Next;
                scene.Press(finger = IroningPlayer.Basket.Transform.Position);
            }
            held = garment.GameObject;
            var cloth = garment.GetComponentsInChildren<MeshRenderer>();
            drawn = () =>
            {
                var box = new Bounds(garment.Transform.Position, Vector3.Zero);
                foreach (var piece in cloth) if (piece.IsVisible) box.Encapsulate(piece.Bounds);
                return box;
            };
        }
        // A garment from the basket rides well to the left of the finger; what is carried is kept clear of the home button.
        scene.CarryIntoEveryCornerAndEdge(finger, drawn, what, ridesBeside: what == "out of the basket", clearOf: ScenePlayer.HomeButtonKeptClearBy(held));
        scene.Lift();
    }

    /// <summary>A garment waiting in the basket lies inside it, behind its front; lifted out and held over the basket, it is drawn in front of it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_garment_in_the_basket_is_drawn_behind_its_front_and_in_front_of_it_once_lifted_out(int character)
    {
        using var scene = new IroningPlayer(character);
        Assert.True(scene.Run.Until(() => IroningPlayer.Basket.CanBeDraggedOut() && IroningPlayer.BasketIsIn, 12f), "the basket offers a garment");
        var garment = IroningPlayer.Next;
        var front = ScenePlayer.Named<SpriteRenderer>("Basket Front");
        void AssertDrawn(bool inFront, string where)
        {
            var drawn = scene.Run.Runtime.GetSystem<RenderWorld>()!.SortForDrawing();
            var overBasket = garment.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsVisible && r.Bounds.Overlaps2D(front.Bounds)).ToList();
            Assert.NotEmpty(overBasket);
            foreach (var cloth in overBasket)
                Assert.True(drawn.IndexOf(cloth) > drawn.IndexOf(front) == inFront, $"{where}, {cloth.Name} is drawn {(inFront ? "behind" : "in front of")} the basket's front");
        }
        AssertDrawn(inFront: false, "waiting in the basket");
        var basket = IroningPlayer.Basket.Transform.Position;
        scene.Press(basket);
        scene.DragAlong(10, basket, basket + new Vector3(2f, 3f, 0f), basket + new Vector3(2f, 0f, 0f));
        scene.Run.Frames(10);
        AssertDrawn(inFront: true, "held over the basket");
        scene.Lift();
    }

    [Fact]
    public void A_fold_decided_on_release_still_completes_when_a_hint_or_the_bob_sends_it_back_meanwhile()
    {
        using var scene = new IroningPlayer();
        var garment = ReadyToFold(scene);
        var parts = IroningPlayer.PartsOf(garment);
        var first = Array.Find(parts, p => p.IsPreviousBended())!;
        var hints = garment.ironningItemRoot!.GetComponent<BendNotificator>()!.notificationObjects;
        foreach (var hint in hints) hint!.SetActive(true);

        scene.Swipe(first, share: 0.6f);
        Assert.True(first.decisionMade, "a swipe past the decision distance decides the fold, hint or not");
        first.ReminderEnd();
        Assert.True(scene.Run.Until(() => first.bended, 1f), "the decided part folds to its end");
        Assert.Equal(first.EndPoint, first.animator!.GetCurrentStateInfo(first.layerNumber).NormalizedTime, 3);

        scene.FoldAll(garment);
        Assert.True(scene.Run.Until(() => garment.isIroned, 3f), "the garment is finished");
    }

    [Fact]
    public void A_short_swipe_plays_the_part_back_and_it_can_still_be_folded()
    {
        using var scene = new IroningPlayer();
        var garment = ReadyToFold(scene);
        var part = Array.Find(IroningPlayer.PartsOf(garment), p => p.IsPreviousBended())!;
        scene.Swipe(part, share: 0.2f);
        Assert.False(part.decisionMade);
        scene.Seconds(0.5f);
        Assert.False(part.bended);
        // Back to the start, or at most the hints' reminder pre-fold (the first-visit garment hints again after half a second).
        Assert.True(part.animator!.GetCurrentStateInfo(part.layerNumber).NormalizedTime <= part.percentageOfAutomaticBending * part.EndPoint + 1e-4f);
        scene.Swipe(part);
        Assert.True(scene.Run.Until(() => part.bended, 1f));
    }

    [Fact]
    public void A_drawer_sliding_open_goes_on_sliding_when_a_garment_is_taken_from_the_basket()
    {
        using var scene = new IroningPlayer();
        Assert.True(scene.Run.Until(() => IroningPlayer.Basket.CanBeDraggedOut(), 5f));
        var drawer = ClotheStateReset.instance!.shuffle[0]!;
        var front = drawer.shuffleObj!.Transform;
        scene.Press(front.Position);
        scene.Lift();
        Assert.True(drawer.opened);
        scene.Seconds(0.1f);
        scene.TakeFromBasket();
        scene.Seconds(0.5f);
        Assert.Equal(drawer.endPosition, front.LocalPosition);
    }

    /// <summary>Slow frames leave a vertex far from flat until its time runs out, so only an exact landing makes it flat.</summary>
    [Fact]
    public void A_vertex_under_the_tip_lies_exactly_flat_once_its_three_seconds_are_up_and_not_before()
    {
        using var scene = new IroningPlayer();
        var garment = scene.TakeFromBasket();
        var item = IroningPlayer.ItemOf(garment);
        int k = Array.FindIndex(item.acctualVerticles, v => v.Z < -0.05f);
        var spot = item.editableMesh!.Transform.TransformPoint(item.endVerticles[k]);
        scene.PickUpIron();
        scene.HoldTipAt(spot, () => item.verticleIroningTimer[k] > 0f);
        while (item.verticleIroningTimer[k] < item.timeToBecomeIroned - 0.3f) scene.Run.Runtime.Step(0.25f);
        Assert.NotEqual(item.endVerticles[k], item.acctualVerticles[k]);
        while (item.verticleIroningTimer[k] < item.timeToBecomeIroned) scene.Run.Runtime.Step(0.25f);
        Assert.Equal(item.endVerticles[k], item.acctualVerticles[k]);
    }

    /// <summary>Pixels of the game at its authored size between where a vertex is drawn and its flat place.</summary>
    static float DrawnWrinklePixels(IroningItem item, int k)
    {
        var t = item.editableMesh!.Transform;
        var drawn = t.TransformPoint(item.editableMesh.Mesh!.Vertices[k]);
        return Vector3.Distance(drawn, t.TransformPoint(item.endVerticles[k])) * Sprite.DefaultPixelsPerUnit;
    }

    static int MostWrinkled(IroningItem item, out float pixels)
    {
        int most = 0;
        pixels = 0f;
        for (int k = 0; k < item.endVerticles.Length; k++)
        {
            float p = DrawnWrinklePixels(item, k);
            if (p > pixels) (most, pixels) = (k, p);
        }
        return most;
    }

    /// <summary>
    /// A garment ironed until it looks smooth (no vertex drawn a pixel off its flat place) is smooth: once the
    /// iron is let go it finishes and flips within the flip's delay.
    /// </summary>
    [Fact]
    public void A_garment_ironed_until_no_wrinkle_is_drawn_finishes_and_flips_as_soon_as_the_iron_is_let_go()
    {
        using var scene = new IroningPlayer();
        var garment = scene.TakeFromBasket();
        var item = IroningPlayer.ItemOf(garment);
        scene.PickUpIron();
        for (int holds = 0; holds < 400; holds++)
        {
            int k = MostWrinkled(item, out float pixels);
            if (pixels < 1f) break;
            var spot = item.editableMesh!.Transform.TransformPoint(item.endVerticles[k]);
            scene.HoldTipAt(spot, () => DrawnWrinklePixels(item, k) < 1f);
        }
        MostWrinkled(item, out float left);
        Assert.True(left < 1f, $"ironing smoothed every drawn wrinkle ({left:0.0} px left)");
        scene.Lift();
        Assert.True(scene.Run.Until(() => item.rotationObject!.Enabled && item.completedIroning, 0.2f + 0.05f), "the garment flips once the iron is let go");
    }

    /// <summary>Every fold part ends lying flat on the rest (turned over by half a turn), the later folds that stop early too.</summary>
    [Fact]
    public void Every_fold_part_ends_lying_flat_on_the_garment()
    {
        using var scene = new IroningPlayer();
        for (int garments = 0; garments < 2; garments++)
        {
            var garment = ReadyToFold(scene);
            scene.FoldAll(garment);
            var finished = garment.ironningItemRoot!.Transform.FindDeep("Finished")!;
            foreach (var piece in finished.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                if (piece.Name == "Body") continue;
                Assert.True(MathF.Abs(piece.Transform.LocalRotation.W) < 1e-3f, $"{garment.Name}: {piece.Name} lies flat ({piece.Transform.LocalRotation})");
            }
            scene.PutAway(garment);
            Assert.True(scene.Run.Until(() => garment.isInDresser, 3f));
        }
    }

    [Theory]
    [InlineData(-0.3f, false)]
    [InlineData(-0.22f, false)]
    [InlineData(-0.18f, true)]
    [InlineData(4f, true)]
    public void A_finished_garment_let_go_above_the_dresser_line_goes_to_its_drawer_else_back_to_the_table(float releaseY, bool intoDrawer)
    {
        using var scene = new IroningPlayer();
        var garment = ReadyToFold(scene);
        scene.FoldAll(garment);
        scene.PutAway(garment, releaseY);
        scene.Seconds(1.2f);
        Assert.Equal(intoDrawer, garment.isInDresser);
        Assert.Equal(!intoDrawer, Vector3.Distance(garment.Transform.Position, garment.table!.Transform.Position with { Z = garment.onTableZOrder }) < 0.01f);
    }

    /// <summary>
    /// A finger that catches a finished garment on its way up over its drawer or down into it, and drags it back
    /// to the table, takes nothing: the garment lands in its drawer, rather than being counted as put away from
    /// the child's hand and left on the table where the next garment would cover it.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.7f)]
    public void A_garment_on_its_way_into_its_drawer_cannot_be_taken_back_out_of_the_travel(float afterRelease)
    {
        using var scene = new IroningPlayer();
        var garment = ReadyToFold(scene);
        scene.FoldAll(garment);
        scene.PutAway(garment);
        scene.Seconds(afterRelease);
        Assert.True(garment.needComeToDresser, "it is on its way into its drawer");

        var caught = garment.Transform.Position;
        var table = garment.table!.Transform.Position;
        scene.Press(caught);
        scene.DragAlong(12, caught, table);
        scene.Hold(1.5f);
        Assert.True(garment.isInDresser, "it landed in its drawer");
        Assert.False(garment.isDraggingNow);
        scene.Lift();
        scene.Seconds(1f);
        Assert.True(garment.isInDresser);
        Assert.True(Vector2.Distance(garment.Transform.Position.XY(), table.XY()) > 3f, $"it lies in its drawer, not on the table: {garment.Transform.Position}");
    }

    /// <summary>
    /// A shut drawer hides the garment put into it: what lies uppermost of the folded garment (its fold parts;
    /// the body's folded-away parts are not drawn) stays inside its drawer's front, whichever cut it is.
    /// </summary>
    [Fact]
    public void Every_garment_of_a_batch_lies_wholly_behind_its_shut_drawer()
    {
        using var scene = new IroningPlayer();
        for (int i = 0; i < 5; i++)
        {
            var garment = scene.PlayOne();
            scene.Seconds(1f);
            var front = garment.shuffle!.shuffleObj!.GetComponent<SpriteRenderer>()!.Bounds;
            foreach (var piece in garment.GetComponentsInChildren<MeshRenderer>())
            {
                if (!piece.IsActiveAndEnabled || piece.Name == "Body") continue;
                var b = piece.Bounds;
                Assert.True(b.Min.X >= front.Min.X && b.Max.X <= front.Max.X && b.Min.Y >= front.Min.Y && b.Max.Y <= front.Max.Y,
                    $"{garment.Name}: {piece.Name} spans {b.Min}..{b.Max}, outside its drawer's front {front.Min}..{front.Max}");
            }
        }
    }
}
