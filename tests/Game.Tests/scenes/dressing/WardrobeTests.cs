using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Dressing;

/// <summary>The wardrobe's doors, rail and garments in the dressing room, once the character is dry.</summary>
public class WardrobeTests
{
    static DressPlayer OpenRoom(int character = 1)
    {
        var room = new DressPlayer(character);
        room.DryEverything();
        room.OpenWardrobe();
        return room;
    }

    /// <summary>
    /// Shut doors hide the rail: where a hanging garment lies in the view into the wardrobe, it lies under the doors'
    /// pictures (inside their one-pixel margin), from the start, as the wardrobe drives in, and once it is in place.
    /// </summary>
    [Fact]
    public void Shut_doors_hide_every_hanging_garment_as_the_wardrobe_drives_in_and_after()
    {
        using var room = new DressPlayer(2);
        room.DryEverything();
        room.Lift();
        const float Margin = 0.02f;
        var view = DressPlayer.Cupboard.boundsOfCupboard!.GetComponent<Renderer>()!;
        var doors = new[] { "Left Door", "Right Door" }.Select(name => ScenePlayer.Find(name).GetComponent<Renderer>()!).ToList();
        for (int frame = 0; frame < 300; frame++)
        {
            room.Run.Frame();
            var shut = Bounds.FromMinMax(doors[0].Bounds.Min + new Vector3(Margin, Margin, 0f), doors[1].Bounds.Max - new Vector3(Margin, Margin, 0f));
            foreach (var garment in DressPlayer.Cupboard.clothes)
            {
                var picture = garment.GetComponent<Renderer>()!.Bounds;
                if (!picture.Overlaps2D(view.Bounds)) continue;
                var seen = Bounds.FromMinMax(Vector3.Max(picture.Min, view.Bounds.Min), Vector3.Min(picture.Max, view.Bounds.Max));
                Assert.True(seen.Min.Y >= shut.Min.Y && seen.Max.Y <= shut.Max.Y && seen.Min.X >= shut.Min.X && seen.Max.X <= shut.Max.X,
                    $"frame {frame}: {garment.Name} shows over {seen.Min}..{seen.Max}, the shut doors cover {shut.Min}..{shut.Max}");
            }
        }
        Assert.False(DressPlayer.Doors.isOpened);
    }

    [Fact]
    public void Doors_pressed_again_while_they_close_end_open_with_the_open_collider()
    {
        using var room = OpenRoom();
        var doors = DressPlayer.Doors;
        room.Press(DressPlayer.Doors.openedDoorsCollider!.Bounds.Center);
        room.Lift();
        Assert.False(doors.isOpened);
        room.Run.Seconds(0.2f);
        Assert.True(doors.needToClose, "still closing");
        room.Press(doors.closedDoorsCollider!.Bounds.Center);
        room.Lift();
        room.Run.Seconds(3f);
        Assert.True(doors.isOpened);
        Assert.False(doors.needToClose);
        Assert.True(Vector3.Distance(doors.openedPosition, doors.Transform.Position) < 1e-4f, "the doors are where open doors stand");
        Assert.True(doors.openedDoorsCollider!.Enabled);
        Assert.False(doors.closedDoorsCollider.Enabled);
    }

    [Fact]
    public void The_rail_is_long_enough_for_both_of_its_limits_to_hold()
    {
        using var room = new DressPlayer(1);
        var cupboard = DressPlayer.Cupboard;
        float view = cupboard.boundsOfCupboard!.GetComponent<Renderer>()!.Bounds.Size.Y;
        float span = cupboard.firstHangling!.GetComponent<Renderer>()!.Bounds.Max.Y - cupboard.lastHangling!.GetComponent<Renderer>()!.Bounds.Min.Y;
        Assert.True(span >= view - 5f, $"rail span {span} for a view {view} tall");
        Assert.True(cupboard.clothes.Count >= 12);
        Assert.Equal(cupboard.clothes.Count, cupboard.placesForClothes.Count);
    }

    /// <summary>
    /// A child's sideways drag that starts near the top or the bottom of a hanging garment's picture still takes that
    /// garment, also a quick pull toward the character that has brought the finger nearer the next column before
    /// the wardrobe decides.
    /// </summary>
    [Theory]
    [InlineData("tshirt_coral", 0.9f, 6)]
    [InlineData("tshirt_coral", -0.9f, 6)]
    [InlineData("tshirt_coral", 1.4f, 6)]
    [InlineData("tshirt_coral", -1.4f, 6)]
    [InlineData("tshirt_coral", 1.0f, 2)]
    [InlineData("pyjama_mint", -1.2f, 2)]
    [InlineData("shorts_sky", 0.8f, 2)]
    public void A_sideways_drag_anywhere_on_a_hanging_garment_takes_it_and_does_not_scroll(string name, float offPictureCentre, int pullFrames)
    {
        using var room = OpenRoom();
        var garment = DressPlayer.Garment(name);
        room.ScrollIntoView(garment);
        var rail = DressPlayer.Cupboard.placesForClothes[0].Transform.Position;
        var from = garment.Transform.Position + new Vector3(0f, offPictureCentre, 0f);
        room.Press(from);
        room.DragAlong(pullFrames, from, from + new Vector3(2f, 0.2f, 0f));
        Assert.True(garment.GameObject == DressPlayer.Cupboard.selectedClothe, $"the drag took {DressPlayer.Cupboard.selectedClothe?.Name}");
        Assert.Equal(rail, DressPlayer.Cupboard.placesForClothes[0].Transform.Position);
        room.Lift();
    }

    /// <summary>
    /// A child's drag that goes down instead of sideways (straight from a garment to the character, or a hard
    /// swipe down, from the first opening's place or after swiping far along the rail) scrolls at most to the rail's
    /// top, so the wardrobe never looks empty: a row of garments still hangs whole in the view.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_down_leaves_a_row_of_garments_whole_in_the_view(bool fromFarAlongTheRail)
    {
        using var room = OpenRoom();
        var cupboard = DressPlayer.Cupboard;
        var view = cupboard.boundsOfCupboard!.GetComponent<Renderer>()!.Bounds;
        if (fromFarAlongTheRail) room.ScrollIntoView(DressPlayer.Garment("tshirt_sky"));
        var tshirt = DressPlayer.Garment("tshirt_coral").Transform.Position;
        foreach (var (from, to) in new[] { (tshirt, DressPlayer.CharacterCentre), (view.Center with { Y = view.Max.Y - 0.5f }, view.Center with { Y = view.Min.Y - 3f }) })
        {
            room.Press(from);
            room.DragAlong(6, from, to);
            room.Lift();
            room.WaitForRailToRest();
        }
        var whole = cupboard.clothes.Where(g => g.GetComponent<Renderer>()!.Bounds is var b && b.Min.Y >= view.Min.Y && b.Max.Y <= view.Max.Y).ToList();
        Assert.True(whole.Count >= 2, $"{whole.Count} garments hang whole in the view {view}");
    }

    /// <summary>The room's surfaces in the background picture: the floor line and the tops of the two wall shelves (world y).</summary>
    static readonly float[] Surfaces = [-6.44f, 1.8f, -2.78f];

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_wardrobe_is_whole_on_screen_and_the_mirror_comb_and_perfume_stand_on_something(int character)
    {
        using var room = OpenRoom(character);
        room.Run.Seconds(2f);
        var view = new Bounds(Vector3.Zero, new Vector3(16f, 24f, 100f));
        var wardrobe = ScenePlayer.Find("Wardrobe Body").GetComponent<Renderer>()!.Bounds;
        Assert.True(wardrobe.Max.Y <= view.Max.Y && wardrobe.Min.X >= view.Min.X, $"the wardrobe {wardrobe} is on the screen");
        foreach (var name in new[] { "Mirror", "Comb", "Perfume" })
        {
            var bottom = ScenePlayer.Find(name).GetComponent<Renderer>()!.Bounds.Min.Y;
            Assert.True(Array.Exists(Surfaces, s => MathF.Abs(bottom - s) < 0.25f), $"{name}'s bottom at {bottom} rests on the floor or a shelf");
        }
    }

    public static TheoryData<string[], bool, bool, bool> GoalsOfOutfits => new()
    {
        { ["dress_pink"], true, true, false },
        { ["tshirt_coral"], true, false, false },
        { ["tshirt_coral", "socks_coral"], true, false, true },
        { ["pyjama_mint", "boots_coral"], true, true, false },
    };

    [Theory]
    [MemberData(nameof(GoalsOfOutfits))]
    public void What_is_worn_becomes_the_rooms_garment_goals_a_dress_counting_as_a_bottom_too(string[] outfit, bool top, bool bottom, bool socks)
    {
        using var room = OpenRoom(4);
        foreach (var name in outfit) room.Dress(name);
        room.Run.Frame();
        var s = DressPlayer.States;
        Assert.Equal((top, bottom, socks), (s.dressTop, s.dressBottom, s.dressSocks));
    }

    [Fact]
    public void Doors_opened_while_the_wardrobe_still_drives_in_leave_the_cupboard_in_its_place_inside_it()
    {
        using var room = new DressPlayer(1);
        room.DryEverything();
        var drive = ScenePlayer.Named<DriveIn>("Drive In");
        Assert.True(room.Run.Until(() => drive.toDrive && DressPlayer.Doors.Transform.Position.X > -7.5f, 3f), "the wardrobe is on its way in");
        DressPlayer.Doors.MouseDown(Vector3.Zero);
        Assert.True(room.Run.Until(() => !drive.toDrive && !DressPlayer.Doors.needToDriveIn, 5f));
        var wardrobe = ScenePlayer.Find("Wardrobe").Transform;
        var inside = DressPlayer.Cupboard.Transform.Position - wardrobe.Position;
        Assert.True(Vector3.Distance(new Vector3(0f, 0.2f * Sudsy.Content.DressLayout.WardrobeScale, 0f), inside) < 1e-3f, $"the cupboard sits {inside} from the wardrobe");
    }

    public static TheoryData<string[], string, string[]> Replacements => new()
    {
        { ["tshirt_coral"], "tshirt_mint", ["tshirt_coral"] },
        { ["tshirt_coral", "shorts_sky"], "pyjama_mint", ["tshirt_coral", "shorts_sky"] },
        { ["pyjama_mint"], "shorts_sky", ["pyjama_mint"] },
        { ["socks_coral"], "socks_mint", ["socks_coral"] },
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void A_garment_put_on_sends_what_it_replaces_straight_back_to_a_free_hanger_of_its_type(string[] worn, string dropped, string[] sentBack)
    {
        using var room = OpenRoom(2);
        foreach (var name in worn) room.Dress(name);
        room.Dress(dropped);
        room.Run.Frame();
        foreach (var name in sentBack)
        {
            var garment = DressPlayer.Garment(name);
            Assert.False(garment.onBodyNow);
            var hanger = garment.HangerOf();
            Assert.NotNull(hanger);
            Assert.Equal(garment.clotheType, hanger!.clotheType);
            Assert.True(hanger.isSomethingOnIt);
            Assert.True(Vector3.Distance(hanger.placeToHang!.Transform.Position, garment.Transform.Position) < 1e-4f, "placed on the hanger");
            Assert.Same(garment.imageOfClothe, garment.spriteRenderer!.Sprite);
        }
        Assert.True(DressPlayer.Garment(dropped).onBodyNow);
        room.Run.Seconds(2f);
        foreach (var name in sentBack) AssertOnItsHanger(DressPlayer.Garment(name));
        var clothes = BodyClothes.instance!;
        Assert.Equal(dropped == "pyjama_mint" || worn.Contains("pyjama_mint") && dropped != "shorts_sky", clothes.topNBottom);
    }

    /// <summary>A garment's drawing carries its own hanger: hung up, that hanger lies on the rail's empty one, so one hanger shows.</summary>
    static void AssertOnItsHanger(DressClothes garment)
    {
        var empty = garment.HangerOf()!.Transform.Find("Empty Hanger")!.GetComponent<SpriteRenderer>()!.Bounds;
        var picture = garment.spriteRenderer!.Bounds;
        Assert.True(MathF.Abs(picture.Max.Y - empty.Max.Y) < 0.05f && MathF.Abs(picture.Center.X - empty.Center.X) < 0.05f,
            $"{garment.Name}'s hook tops at {picture.Max.Y:0.00}, its empty hanger's at {empty.Max.Y:0.00} (scale {garment.Transform.LocalScale.X:0.00}, parent {garment.Transform.Parent?.Name}, at {garment.Transform.Position}, hang point {garment.HangerOf()!.placeToHang!.Transform.Position})");
    }

    /// <summary>Takes the garment off the rail and lets it go over the wardrobe's view, away from the character.</summary>
    static void LetGoOffTheCharacter(DressPlayer room, DressClothes garment)
    {
        room.ScrollIntoView(garment);
        var view = DressPlayer.Cupboard.boundsOfCupboard!.GetComponent<Renderer>()!.Bounds;
        room.Press(garment.Transform.Position);
        room.Hold(1.1f);
        room.DragAlong(6, garment.Transform.Position, view.Center - new Vector3(garment.xOffset, garment.yOffset, 0f));
        room.Lift();
    }

    [Fact]
    public void Every_garment_hangs_with_its_hanger_on_the_empty_one_and_one_let_go_off_the_character_flies_back_onto_it()
    {
        using var room = OpenRoom(1);
        foreach (var hanging in DressPlayer.Cupboard.clothes.Select(c => c.GetComponent<DressClothes>()!)) AssertOnItsHanger(hanging);
        var garment = DressPlayer.Garment("pyjama_mint");
        LetGoOffTheCharacter(room, garment);
        Assert.True(room.Run.Until(() => garment.IsHanging, 5f), "let go away from the character, it flew back");
        room.Run.Seconds(2f);
        AssertOnItsHanger(garment);
    }

    /// <summary>
    /// A garment let go far from the character, in a corner of the room or over the home button, is back on its
    /// hanger in a moment instead of crawling across the room for half a minute, hanging in the air over the
    /// character and the shut wardrobe.
    /// </summary>
    [Theory]
    [InlineData("tshirt_coral", 7.8f, -11.5f, 1)]
    [InlineData("boots_coral", 6.5f, 10.5f, 2)]
    [InlineData("pyjama_mint", -7.8f, -11.5f, 3)]
    [InlineData("shorts_sky", 7.9f, 0f, 4)]
    public void A_garment_let_go_far_from_the_character_is_soon_back_on_its_hanger(string name, float x, float y, int character)
    {
        using var room = OpenRoom(character);
        var garment = DressPlayer.Garment(name);
        room.ScrollIntoView(garment);
        room.Press(garment.Transform.Position);
        room.Hold(1.1f);
        room.DragAlong(10, garment.Transform.Position, new Vector3(x, y, 0f));
        room.Lift();
        Assert.True(room.Run.Until(() => garment.IsHanging, 2f), $"{name} let go at ({x}, {y}) is at {garment.Transform.Position} 2 s later");
    }

    public static TheoryData<string, bool> CarriedToTheEdges => new()
    {
        { "tshirt_coral", false },
        { "pyjama_mint", false },
        { "boots_coral", true },
        { "dress_pink", true },
    };

    /// <summary>
    /// A garment a finger carries into every corner and along every edge of the screen, out of the wardrobe or
    /// taken off the character, stays whole on screen in every frame and still goes as far as the edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(CarriedToTheEdges))]
    public void A_garment_carried_into_the_screens_corners_and_edges_stays_whole_on_screen(string name, bool offTheCharacter)
    {
        using var room = OpenRoom(offTheCharacter ? 4 : 2);
        var garment = DressPlayer.Garment(name);
        Vector3 finger;
        if (offTheCharacter)
        {
            room.Dress(name);
            room.Run.Seconds(1f);
            room.Press(finger = garment.touchObj!.Transform.Position);
        }
        else
        {
            room.ScrollIntoView(garment);
            room.Press(finger = garment.Transform.Position);
            room.Hold(1.1f);
            Assert.True(garment.GameObject == DressPlayer.Cupboard.selectedClothe, "the wardrobe handed the garment over");
        }
        room.CarryIntoEveryCornerAndEdge(finger, () => garment.spriteRenderer!.Bounds, name, clearOf: ScenePlayer.HomeButtonKeptClearBy(garment.GameObject));
        room.Lift();
    }

    /// <summary>
    /// Let go right beside its hanger, a garment is back on it before its shrink from the release is over; taken out
    /// again at once, it grows in the hand and keeps its carried size for as long as it is held.
    /// </summary>
    [Fact]
    public void A_garment_taken_out_again_as_soon_as_it_is_back_on_its_hanger_stays_at_its_carried_size_in_the_hand()
    {
        using var room = OpenRoom(2);
        var garment = DressPlayer.Garment("tshirt_coral");
        room.ScrollIntoView(garment);
        var hanging = garment.Transform.Position;
        room.Press(hanging);
        room.DragAlong(4, hanging, hanging + new Vector3(0.8f, 0f, 0f));
        Assert.True(garment.GameObject == DressPlayer.Cupboard.selectedClothe, "the sideways drag took it");
        room.Lift();
        Assert.True(room.Run.Until(() => garment.IsHanging, 1f), "it flew back onto its hanger");
        Assert.True(garment.needToScaleDown, "it is still shrinking from the release");

        room.Press(hanging);
        room.DragAlong(4, hanging, hanging + new Vector3(2f, 0.2f, 0f));
        Assert.True(garment.GameObject == DressPlayer.Cupboard.selectedClothe, "taken out again");
        room.Hold(0.6f);
        Assert.Equal(garment.inAirScale, garment.Transform.LocalScale);
        room.Lift();
    }

    /// <summary>
    /// A worn garment taken off and let go low over the character flies up onto it; caught on the way, it stays in
    /// the hand, shown and not worn, and let go off the character it goes back to its hanger and off the body.
    /// </summary>
    [Theory]
    [InlineData(0.03f)]
    [InlineData(0.1f)]
    public void A_garment_caught_on_its_way_onto_the_character_is_the_fingers_and_goes_where_it_is_let_go(float afterRelease)
    {
        using var room = OpenRoom(1);
        var garment = DressPlayer.Garment("tshirt_coral");
        room.Dress("tshirt_coral");
        room.Run.Seconds(1f);
        var worn = garment.touchObj!.Transform.Position;
        room.Press(worn);
        room.DragAlong(10, worn, DressPlayer.CharacterCentre + new Vector3(2.5f, -5.5f, 0f));
        room.Hold(0.3f);
        room.Lift();
        room.Run.Seconds(afterRelease);
        Assert.True(garment.needToPutClothes, "let go over the character, it flies onto it");

        var caught = garment.Transform.Position;
        room.Press(caught);
        room.DragAlong(10, caught, new Vector3(6f, -10f, 0f));
        room.Hold(1f);
        Assert.False(garment.onBodyNow || BodyClothes.instance!.top, "it is not worn from the hand");
        Assert.NotNull(garment.spriteRenderer!.Sprite);
        room.Lift();
        Assert.True(room.Run.Until(() => garment.IsHanging, 3f), "let go off the character, it went back to its hanger");
        Assert.False(BodyClothes.instance!.top, "and off the body");
    }

    [Fact]
    public void A_garment_on_its_way_back_cannot_be_taken_out_again()
    {
        using var room = OpenRoom(3);
        var garment = DressPlayer.Garment("tshirt_coral");
        // Slowed, so that it is still on its way when the finger has rested long enough to be handed a garment.
        garment.comeBackSpeed = 0.5f;
        LetGoOffTheCharacter(room, garment);
        room.Run.Frames(2);
        Assert.True(garment.needToComeBackToCupboard, "let go away from the character, it flies back");
        room.Press(garment.Transform.Position);
        room.Hold(1.1f);
        Assert.NotNull(DressPlayer.Cupboard.selectedClothe);
        Assert.NotEqual(garment.GameObject, DressPlayer.Cupboard.selectedClothe);
        room.Lift();
    }

    [Fact]
    public void Letting_go_after_the_doors_closed_mid_drag_still_lets_go_of_the_garment_and_forgets_the_touch()
    {
        using var room = OpenRoom(4);
        var garment = DressPlayer.Garment("boots_coral");
        room.ScrollIntoView(garment);
        room.Press(garment.Transform.Position);
        room.Hold(1.1f);
        Assert.Equal(garment.GameObject, DressPlayer.Cupboard.selectedClothe);
        DressPlayer.Doors.Close();
        room.Run.Seconds(0.1f);
        Assert.False(DressPlayer.Cupboard.canBeDragedClothes);
        room.Lift();
        var cupboard = DressPlayer.Cupboard;
        Assert.Null(cupboard.selectedClothe);
        Assert.False(cupboard.selectedIfScrollOrDrag || cupboard.decisionMadeIfScrollOrDrag);
        Assert.True(cupboard.firstFrame);
        Assert.True(garment.releasedMouse || garment.needToComeBackToCupboard, "the garment was let go");
        room.Run.Seconds(8f);
        Assert.True(garment.IsHanging, "it is back on a hanger");
    }

    [Fact]
    public void A_swipe_flings_the_rail_on_with_the_default_divisor_and_never_leaves_it_at_an_impossible_place()
    {
        using var room = OpenRoom();
        var cupboard = DressPlayer.Cupboard;
        Assert.Equal(1.15f, cupboard.swipeSpeedLoweringMultiplayer);
        var view = cupboard.boundsOfCupboard!.GetComponent<Renderer>()!.Bounds;
        var first = cupboard.placesForClothes[0].Transform;
        float before = first.Position.Y;
        room.Press(view.Center with { Y = view.Min.Y + 1f });
        room.DragAlong(8, view.Center with { Y = view.Min.Y + 1f }, view.Center with { Y = view.Min.Y + 3f });
        float atRelease = first.Position.Y;
        room.Lift();
        room.WaitForRailToRest();
        Assert.True(atRelease > before, "the swipe moved the rail up");
        Assert.True(first.Position.Y > atRelease, "the fling carried it on");
        foreach (var hanger in cupboard.placesForClothes) Assert.True(float.IsFinite(hanger.Transform.Position.Y));
        Assert.True(float.IsFinite(cupboard.swipeSpeed));
        Assert.True(cupboard.lastHangling!.GetComponent<Renderer>()!.Bounds.Min.Y <= view.Min.Y + 1f + 1e-4f, "within the bottom limit");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_fling_divisor_that_would_never_slow_down_is_replaced_by_the_default(float divisor)
    {
        using var stage = new KitStage();
        using var log = new LogCapture();
        var go = new GameObject("Cupboard");
        go.SetActive(false);
        go.AddComponent<DressCupboard>().swipeSpeedLoweringMultiplayer = divisor;
        go.SetActive(true);
        stage.Run.Frame();
        Assert.Equal(1.15f, go.GetComponent<DressCupboard>()!.swipeSpeedLoweringMultiplayer);
        Assert.True(log.Contains("would never slow down"));
    }

    /// <summary>A view 10 units tall and a rail whose marks are only 3 apart: both limits cannot hold.</summary>
    [Fact]
    public void A_rail_too_short_for_both_limits_settles_on_the_top_one_without_swinging()
    {
        using var stage = new KitStage();
        var view = new GameObject("View").AddComponent<SpriteRenderer>();
        view.Sprite = DragFixture.Square(10f);
        var go = new GameObject("Cupboard");
        go.SetActive(false);
        var cupboard = go.AddComponent<DressCupboard>();
        var hanger = new GameObject("Hanger", go.Transform);
        cupboard.placesForClothes.Add(hanger);
        cupboard.boundsOfCupboard = view.GameObject;
        cupboard.firstHangling = Mark(hanger.Transform, 1.5f);
        cupboard.lastHangling = Mark(hanger.Transform, -1.5f);
        go.SetActive(true);
        var top = cupboard.firstHangling.GetComponent<Renderer>()!;
        stage.Run.Frames(3);
        var seen = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            stage.Run.Frame();
            seen.Add(hanger.Transform.Position.Y);
        }
        Assert.All(seen, y => Assert.Equal(seen[^1], y, 4));
        Assert.Equal(5f - 4f, top.Bounds.Max.Y, 4);
    }

    static GameObject Mark(Transform hanger, float y)
    {
        var mark = new GameObject("Mark", hanger).AddComponent<SpriteRenderer>();
        mark.Sprite = DragFixture.Square(0.5f);
        mark.Transform.LocalPosition = new Vector3(0f, y, 0f);
        return mark.GameObject;
    }
}
