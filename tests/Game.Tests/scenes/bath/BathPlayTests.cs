/*
 * Plays the bath's play mode through scripted touches and checks toys, boat, foam, bubble wand and
 * colour bottles by their state and drawn bounds. Each test builds its own BathPlayer with the
 * flag true, which opens play mode, and disposes it at the end, which sets the shared flag back to
 * false. Input goes through Press, DragAlong, MoveTo and Lift, and time passes only as frames are
 * run, so the waits between steps are part of each scenario. PlayWithToy is the common way to
 * carry a toy, while the boat is found by name and dragged directly.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes.Bath;

/// <summary>Play mode through the real touch path: toys, the tap's foam, the bubble wand and the colour bottles.</summary>
public class BathPlayTests
{
    static float WaterLine => BathLayout.WaterLineY;
    static ToyFollow Follow => ToyFollow.instance!;

    static Toy WaitingToy() => BathPlayer.WaitingToy();

    /// <summary>Takes the waiting toy, carries it through the points and lets it go at the last.</summary>
    static Toy PlayWithToy(BathPlayer bath, params Vector3[] path)
    {
        // The pause lets a toy take its place first; WaitingToy uses Single, so it throws unless
        // exactly one toy is marked new.
        bath.Run.Seconds(0.5f);
        var toy = WaitingToy();
        bath.Press(toy.Transform.Position);
        bath.Run.Seconds(0.2f);
        bath.DragAlong(8, path);
        // Holding still before lifting lets the toy catch up with the finger, so it is let go at
        // the last point and not on the way there.
        bath.Hold(0.3f);
        bath.Lift();
        return toy;
    }

    [Fact]
    public void Toys_come_in_template_order_one_after_another_and_a_sixth_drowns_the_oldest()
    {
        using var bath = new BathPlayer(1, bathMode: true);
        var names = Follow.toyTemplates.Select(t => t.Name).ToArray();
        var played = new List<Toy>();
        for (int i = 0; i < 6; i++)
        {
            // The first toy handed out is template 1, not 0, and the order wraps: with five
            // templates, i = 4 gives (4 + 1) % 5 = 0.
            Assert.Equal(names[(i + 1) % names.Length], WaitingToy().Name);
            // Each toy is let go 1.2 units further right, from x = 0.2 for the first to 6.2 for
            // the sixth, so they are not dropped on one spot.
            played.Add(PlayWithToy(bath, new Vector3(0.2f + 1.2f * i, WaterLine, 0f)));
            bath.Run.Frames(2);
        }
        // The oldest toy leaves the list within two frames, but its object lives on while it
        // sinks, so its end is waited for separately below.
        Assert.DoesNotContain(played[0].GameObject, Follow.toys);
        Assert.True(Follow.toys.Count <= Follow.maxToyCount);
        Assert.True(bath.Run.Until(() => !played[0], 3f), "the oldest toy sank and went");
        Assert.All(played.Skip(1), t => Assert.True(t));
    }

    /// <summary>Heights from the toy's water line (its highest floating height).</summary>
    [Theory]
    [InlineData(2f, false, 0f, true)]       // let go above the water line: falls to it and splashes
    [InlineData(-0.6f, true, -2.6f, true)]  // lifted out, let go below the line: falls two units further
    [InlineData(-0.6f, false, -0.6f, false)] // carried only in the water: floats where it was let go
    public void Where_a_toy_is_let_go_decides_where_it_floats_and_whether_it_splashes(float release, bool liftedFirst, float floats, bool splash)
    {
        using var bath = new BathPlayer(2, bathMode: true);
        bath.Run.Seconds(0.5f);
        var waiting = WaitingToy();
        // The water line is taken from the toy before it is carried, so release and floating
        // heights are both measured from the same number.
        float line = waiting.maxY;
        var start = waiting.Transform.Position;
        var at = new Vector3(0f, line + release, 0f);
        // Only the detour to three units above the line differs between the two paths. Released at
        // -0.6, a toy that was lifted out settles at -2.6, while one that stayed in the water
        // remains at -0.6.
        var toy = liftedFirst ? PlayWithToy(bath, start, new Vector3(0f, line + 3f, 0f), at) : PlayWithToy(bath, start, at);
        Assert.True(bath.Run.Until(() => toy.inWater, 3f), "the toy reaches the water");
        // The last argument is a tolerance: the floating height may be off by up to 0.2 units.
        Assert.Equal(line + floats, toy.Transform.Position.Y, 0.2f);
        Assert.Equal(splash, toy.needToSplash);
    }

    [Fact]
    public void A_toy_let_go_below_the_tub_drops_out_and_goes()
    {
        using var bath = new BathPlayer(2, bathMode: true);
        // The path starts at the waiting toy's own place, so the drag begins where the press took
        // hold.
        var toy = PlayWithToy(bath, WaitingToy().Transform.Position, new Vector3(0f, -11f, 0f));
        Assert.True(bath.Run.Until(() => !toy, 3f));
        Assert.DoesNotContain(toy.GameObject, Follow.toys);
    }

    [Fact]
    public void Shower_water_pushes_a_floating_toy_under_until_it_sinks()
    {
        using var bath = new BathPlayer(4, bathMode: true);
        var toy = PlayWithToy(bath, WaitingToy().Transform.Position, new Vector3(-4.6f, WaterLine - 0.3f, 0f));
        Assert.True(bath.Run.Until(() => toy.inWater, 2f));
        bath.PickUp("Shower");
        bool sunk = false;
        // At one frame per move this allows about ten seconds of spraying before the test gives
        // up.
        for (int i = 0; i < 600 && !sunk; i++)
        {
            // The shower is kept four units above the toy and follows it as it moves. The toy may
            // vanish during the loop, so it is checked before its position is read.
            if (toy) bath.MoveTo(toy.Transform.Position + new Vector3(0f, 4f, 0f));
            // Any of three signs counts as sunk: the object is gone, it is marked to drown, or it
            // has left the list. The check for a gone object comes first so that its members are
            // read only while it exists.
            sunk = !toy || toy.needToDrown || !Follow.toys.Contains(toy.GameObject);
        }
        Assert.True(sunk, "the water pushed the toy down until it drowned");
    }

    /// <summary>
    /// Offsets from the waiting toy's centre where a toy (or the boat, when asked) is let go over it: the waiting
    /// toy is drawn in front, so what was let go moves aside, where the child still sees it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0.7f, 0.3f, false)]
    [InlineData(-0.8f, -0.4f, false)]
    [InlineData(0.4f, 0.5f, true)]
    [InlineData(-0.5f, 0f, true)]
    public void What_is_let_go_on_the_waiting_toy_floats_beside_it_in_the_tub_and_the_waiting_toy_is_taken(float dx, float dy, bool boat)
    {
        using var bath = new BathPlayer(3, bathMode: true);
        bath.Run.Seconds(0.5f);
        var spawn = WaitingToy().Transform.Position;
        var dropAt = spawn + new Vector3(dx, dy, 0f);
        GameObject dropped;
        if (boat)
        {
            var floating = ScenePlayer.Named<Bath3DToy>("Floating Boat");
            bath.Press(floating.Transform.Position);
            // The boat falls from three units above the water, so only dx matters in its cases; dy
            // is used for toys alone.
            bath.DragAlong(12, floating.Transform.Position, new Vector3(dropAt.X, WaterLine + 3f, 0f));
            bath.Lift();
            Assert.True(bath.Run.Until(() => floating.inWater, 3f));
            // Reaching the water is not the end of the movement: the boat needs time to drift
            // aside before the pictures are compared.
            bath.Run.Seconds(2f);
            dropped = floating.GameObject;
        }
        else dropped = PlayWithToy(bath, spawn, dropAt).GameObject;
        bath.Run.Seconds(1f);

        // Looked up again because, in the toy cases, the toy that waited at first is the one just
        // dropped, and its successor now waits in its place.
        var waiting = WaitingToy();
        var picture = waiting.toySpriteRenderers[0];
        var over = dropped.GetComponentInChildren<SpriteRenderer>()!;
        Bounds mine = over.Bounds, its = picture.Bounds;
        // Two boxes overlap only if they cross on both axes, so one failed comparison is enough to
        // pass. Edges that merely touch do not count as overlapping.
        Assert.False(mine.Min.X < its.Max.X && mine.Max.X > its.Min.X && mine.Min.Y < its.Max.Y && mine.Max.Y > its.Min.Y,
            $"what was let go at {dropAt} lies at {mine.Min}..{mine.Max}, under the waiting toy at {its.Min}..{its.Max}");
        Assert.InRange(dropped.Transform.Position.X, -BathLayout.WaterHalfWidth, BathLayout.WaterHalfWidth);
        // A higher sorting order wins; with equal orders the smaller Z is in front.
        Assert.True(picture.SortingOrder > over.SortingOrder
            || picture.SortingOrder == over.SortingOrder && picture.Transform.Position.Z < over.Transform.Position.Z,
            "the waiting toy is drawn in front");
        // Being drawn in front is not enough: the press must also reach the waiting toy and not
        // the thing lying beside it.
        bath.Press(picture.Bounds.Center);
        bath.Run.Frames(2);
        Assert.True(waiting.isDraggingNow, "a press on the waiting toy takes it");
    }

    /// <summary>
    /// A toy or the boat let go at the screen's side, over the water or high above it, comes down whole in the tub
    /// between the open curtains, not hidden behind one (the boat, once afloat, can never be taken again).
    /// </summary>
    [Theory]
    [InlineData(false, 7.9f, 0f, 1)]
    [InlineData(false, -7.9f, 8f, 2)]
    [InlineData(true, 7.9f, 11.9f, 3)]
    [InlineData(true, -7.9f, 2f, 4)]
    public void A_toy_let_go_at_the_side_floats_between_the_curtains(bool boat, float x, float y, int character)
    {
        using var bath = new BathPlayer(character, bathMode: true);
        var at = new Vector3(x, y, 0f);
        GameObject dropped;
        if (boat)
        {
            var floating = ScenePlayer.Named<Bath3DToy>("Floating Boat");
            bath.Press(floating.Transform.Position);
            bath.DragAlong(12, floating.Transform.Position, at);
            bath.Lift();
            // The wait is longer than in the other boat tests because one case lets go from y =
            // 11.9.
            Assert.True(bath.Run.Until(() => floating.inWater, 6f), "the boat came down into the water");
            dropped = floating.GameObject;
        }
        else dropped = PlayWithToy(bath, WaitingToy().Transform.Position, at).GameObject;
        // Sideways drift into the gap between the curtains may go on after the landing.
        bath.Run.Seconds(2f);
        var picture = dropped.GetComponentInChildren<SpriteRenderer>()!.Bounds;
        foreach (var side in new[] { "Left Curtain", "Right Curtain" })
        {
            var curtain = ScenePlayer.Named<SpriteRenderer>(side).Bounds;
            // Width shared with the curtain: the nearer right edge minus the farther left edge,
            // negative when they are apart. A picture at 5.0..7.0 and a curtain at 6.9..9.0 share
            // 0.1, which is over the 0.05 allowed.
            float hidden = MathF.Min(picture.Max.X, curtain.Max.X) - MathF.Max(picture.Min.X, curtain.Min.X);
            Assert.True(hidden <= 0.05f, $"{dropped.Name} let go at {at} floats at {picture.Min.X:0.00}..{picture.Max.X:0.00}, {hidden:0.00} of it behind the {side} ({curtain.Min.X:0.00}..{curtain.Max.X:0.00})");
        }
    }

    /// <summary>
    /// Toys and the boat let go one after another on the waiting toy's place each float beside it at a place of
    /// their own while there is room: none hides the waiting toy or a toy already floating there, and all stay in
    /// the tub (the toys are wide: beside the waiting one the water holds two of them, or one and the boat).
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void Things_let_go_one_after_another_on_the_waiting_toy_float_side_by_side(int toys, bool thenBoat)
    {
        using var bath = new BathPlayer(2, bathMode: true);
        bath.Run.Seconds(0.5f);
        var spawn = WaitingToy().Transform.Position;
        var dropped = new List<GameObject>();
        for (int i = 0; i < toys; i++)
        {
            // Each later toy is aimed 0.2 units further right, still on the waiting toy's place,
            // so it has to find room beside both the waiting toy and those dropped earlier.
            dropped.Add(PlayWithToy(bath, spawn, spawn + new Vector3(0.2f * i, 0.3f, 0f)).GameObject);
            bath.Run.Seconds(1.5f);
        }
        if (thenBoat)
        {
            var boat = ScenePlayer.Named<Bath3DToy>("Floating Boat");
            bath.Press(boat.Transform.Position);
            bath.DragAlong(12, boat.Transform.Position, new Vector3(spawn.X + 0.3f, WaterLine + 3f, 0f));
            bath.Lift();
            bath.Run.Seconds(4f);
            dropped.Add(boat.GameObject);
        }
        // The toy still waiting joins the list last, so the pair check below also proves that
        // nothing covers it. Both cases end with three pictures and so three pairs.
        dropped.Add(WaitingToy().GameObject);

        var pictures = dropped.Select(d => (d.Name, Box: d.GetComponentInChildren<SpriteRenderer>()!.Bounds)).ToList();
        for (int a = 0; a < pictures.Count; a++)
        {
            Assert.InRange(pictures[a].Box.Center.X, -BathLayout.WaterHalfWidth, BathLayout.WaterHalfWidth);
            // Starting at a + 1 compares each pair once and never a picture with itself.
            for (int b = a + 1; b < pictures.Count; b++)
                Assert.True(SharedShare(pictures[a].Box, pictures[b].Box) < 0.1f,
                    $"{pictures[a].Name} and {pictures[b].Name} cover each other: " + string.Join("; ", pictures.Select(p => $"{p.Name} {p.Box.Min.X:0.00}..{p.Box.Max.X:0.00}")));
        }
    }

    /// <summary>The part of the smaller box that the other covers (the floating toys' bobbing widens their boxes a little).</summary>
    static float SharedShare(Bounds a, Bounds b)
    {
        // Width and height of the common area. A 2 by 1 box overlapped by 0.5 of its width by a 4
        // by 1 box gives 0.5 / 2 = 0.25.
        float w = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X), h = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
        // Without this, boxes apart on both axes would have two negative sides whose product looks
        // like a real overlap.
        if (w <= 0f || h <= 0f) return 0f;
        return w * h / MathF.Min(a.Size.X * a.Size.Y, b.Size.X * b.Size.Y);
    }

    /// <summary>Carried off its shelf and let go high over the tub, from its left end to its right, on a steady and on a slow frame rate.</summary>
    [Theory]
    [InlineData(-6f, 60)]
    [InlineData(-3f, 60)]
    [InlineData(0f, 60)]
    [InlineData(3f, 60)]
    [InlineData(6f, 60)]
    [InlineData(-3f, 20)]
    [InlineData(3f, 30)]
    public void The_boat_dropped_on_the_water_floats_upright_for_as_long_as_it_is_left(float x, int framesPerSecond)
    {
        using var bath = new BathPlayer(2, bathMode: true);
        var boat = ScenePlayer.Named<Bath3DToy>("Floating Boat");
        bath.Press(boat.Transform.Position);
        var shelf = boat.Transform.Position;
        // The boat first comes straight down two units from its shelf, and only then goes sideways
        // to the drop point four units above the water.
        bath.DragAlong(12, shelf, new Vector3(0f, shelf.Y - 2f, 0f), new Vector3(x, WaterLine + 4f, 0f));
        bath.Lift();
        Assert.True(bath.Run.Until(() => boat.inWater, 3f), "the boat falls onto the water");
        float deepest = 0f, tilt = 0f;
        // Thirty simulated seconds whatever the frame rate: 1800 steps at 60 frames per second,
        // 600 at 20.
        for (int i = 0; i < 30 * framesPerSecond; i++)
        {
            bath.Run.Runtime.Step(1f / framesPerSecond);
            // The absolute distance catches the boat rising out of the water as well as sinking,
            // and the largest value over the whole run is kept.
            deepest = MathF.Max(deepest, MathF.Abs(boat.Transform.Position.Y - WaterLine));
            var up = Vector3.Transform(Vector3.UnitY, boat.Transform.Rotation);
            // The Y of the turned up vector is the cosine of the tilt, so 0.707 means about 45
            // degrees. Rounding can push it just past 1, where Acos gives NaN, hence the clamp.
            tilt = MathF.Max(tilt, MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * 180f / MathF.PI);
        }
        Assert.True(deepest < 0.6f, $"the boat's centre strayed {deepest:0.00} units from the water line");
        Assert.True(tilt < 45f, $"the boat tipped {tilt:0} degrees");
    }

    /// <summary>
    /// Let go high over the tub, the boat drops through the air as a toy does, not gliding down like a leaf, on a
    /// steady and on a slow frame rate; the water brakes it, so it dips under by less than half its height.
    /// </summary>
    [Theory]
    [InlineData(11.5f, 60)]
    [InlineData(11.5f, 20)]
    [InlineData(5f, 30)]
    public void The_boat_let_go_high_drops_to_the_water_and_the_water_brakes_it(float fromY, int framesPerSecond)
    {
        using var bath = new BathPlayer(4, bathMode: true);
        var boat = ScenePlayer.Named<Bath3DToy>("Floating Boat");
        var shelf = boat.Transform.Position;
        bath.Press(shelf);
        // The boat rides yOffset above the finger, so the finger aims that much lower to bring the
        // boat itself to fromY.
        bath.DragAlong(12, shelf, new Vector3(1f, fromY - boat.yOffset, 0f));
        bath.Lift();
        float seconds = 0f, deepest = 0f;
        // Adds up simulated time until the boat touches the water. The five-second cap keeps a
        // boat that never lands from looping forever, and the time check below then fails.
        for (; !boat.inWater && seconds < 5f; seconds += 1f / framesPerSecond) bath.Run.Runtime.Step(1f / framesPerSecond);
        for (int i = 0; i < 3 * framesPerSecond; i++)
        {
            bath.Run.Runtime.Step(1f / framesPerSecond);
            // Counts only depth below the line: heights above it are negative and lose to the
            // starting zero.
            deepest = MathF.Max(deepest, WaterLine - boat.Transform.Position.Y);
        }
        Assert.True(seconds < 1.8f, $"the boat took {seconds:0.00} s to fall from {fromY} to the water");
        // Taken from the sprite and not from the drawn bounds, which grow when the boat tilts and
        // would loosen the limit.
        float half = boat.GetComponent<SpriteRenderer>()!.Sprite!.WorldSize.Y / 2f;
        Assert.True(deepest < half, $"the boat dipped {deepest:0.00} under the water line, more than half its height {half:0.00}");
    }

    [Fact]
    public void The_taps_water_goes_on_after_a_toy_with_a_carry_sound_is_let_go()
    {
        using var bath = new BathPlayer(1, bathMode: true);
        bath.TapTheTap();
        // The tap's water and the toy's carry sound share this one looping player, so carrying the
        // toy replaces the water's clip. Letting go must put the clip back and keep it playing,
        // because the tap is still running.
        var loop = AudioPlayer.instance!.sfxLoopingPlayer2;
        Assert.Equal(BathPlayer.Tap.waterRunning, loop.Clip);
        var toy = WaitingToy();
        bath.Press(toy.Transform.Position);
        bath.DragAlong(10, toy.Transform.Position, new Vector3(1f, WaterLine, 0f));
        Assert.Equal(toy.inActionSound, loop.Clip);
        bath.Lift();
        bath.Run.Frames(3);
        Assert.Equal(BathPlayer.Tap.waterRunning, loop.Clip);
        Assert.True(loop.IsPlaying);
    }

    [Fact]
    public void Foam_heaps_rise_only_while_the_tap_runs_and_a_finger_sweep_pops_them()
    {
        using var bath = new BathPlayer(3, bathMode: true);
        var foam = WaterFoamGenerator.instance!;
        // With the tap still off, three seconds must pass without a heap; this shows that the
        // later ones come from the running water.
        bath.Run.Seconds(3f);
        Assert.Empty(foam.createdFoams);

        bath.TapTheTap();
        Assert.True(bath.Run.Until(() => foam.createdFoams.Count >= 1, 2f), "heaps rise while the water runs");
        bath.Run.Frames(2);
        Assert.True(BathPlayer.Emotions.IsAmazed(), "the first heap amazes");
        Assert.True(bath.Run.Until(() => foam.createdFoams.Count >= 4, 6f));
        // A second tap turns the water off; the heaps already made must stay until a finger pops
        // them.
        bath.TapTheTap();
        bath.Run.Seconds(1.5f);
        Assert.True(foam.createdFoams.Count >= 4, "heaps outlive the running water");

        bath.Press(new Vector3(foam.minXGenerationPlace - 0.5f, foam.yGenerationPlace, 0f));
        // The sweep runs half a unit past both ends of the range where heaps appear, at their own
        // height, so those at the edges are crossed too.
        bath.DragAlong(60, new Vector3(foam.minXGenerationPlace - 0.5f, foam.yGenerationPlace, 0f), new Vector3(foam.maxXGenerationPlace + 0.5f, foam.yGenerationPlace, 0f));
        bath.Lift();
        bath.Run.Frames(2);
        Assert.Empty(foam.createdFoams);
    }

    [Fact]
    public void The_wand_at_the_mouth_makes_the_character_blow_bubbles_that_fly_off_and_it_goes_home_when_let_go()
    {
        using var bath = new BathPlayer(2, bathMode: true);
        var wand = ScenePlayer.Named<BubbleCreator>("Bubble Wand");
        var home = wand.Transform.LocalPosition;
        bath.PickUp("Bubble Wand");
        Assert.False(wand.closedTop!.ActiveSelf);
        var mouth = wand.blowPlaceObj!.Transform.Position;
        // Offset of the ring from the wand's own position. Taking it and yOffset away from the
        // mouth gives the finger position that puts the ring, not the handle, at the mouth.
        var ring = wand.entryObj!.Transform.Position - wand.Transform.Position;
        for (int i = 0; i < 30; i++) bath.MoveTo(mouth - ring - new Vector3(0f, wand.yOffset, 0f));
        Assert.True(wand.NeedToCreate(), "the ring is at the mouth");
        Assert.True(BathPlayer.Emotions.IsBlowingAirBubblesLOOP());
        Assert.True(wand.currentBubble);
        float small = wand.currentBubble!.Transform.LocalScale.X;
        // Half the growing time shows growth without completing the bubble; the further 0.6 below
        // brings the total to 1.1 times maxCreateTime, just past full size.
        bath.Run.Seconds(wand.maxCreateTime * 0.5f);
        Assert.True(wand.currentBubble!.Transform.LocalScale.X > small, "the bubble grows on the ring");
        // Kept in its own variable because currentBubble moves on to the next bubble once this one
        // flies off.
        var first = wand.currentBubble.GetComponent<SoapBubble>()!;
        bath.Run.Seconds(wand.maxCreateTime * 0.6f);
        Assert.True(first.letGo, "a full-grown bubble flies off");
        Assert.True(wand.currentBubble, "the next one starts");

        bath.Lift();
        Assert.True(bath.Run.Until(() => !BathPlayer.Emotions.IsBlowingAirBubblesLOOP(), 0.5f), "letting go stops the blowing");
        bath.Run.Seconds(5f);
        Assert.False(wand.needToComeBackNow, "the wand's return has ended");
        // An exact match with the starting place, so the return has to finish at home and not
        // merely come close.
        Assert.Equal(home, wand.Transform.LocalPosition);
        Assert.True(wand.closedTop.ActiveSelf);
    }

    [Fact]
    public void A_return_speed_below_one_is_raised_so_the_wand_never_hangs_on_its_way_home()
    {
        using var bath = new BathPlayer(1, bathMode: true);
        var wand = ScenePlayer.Named<BubbleCreator>("Bubble Wand");
        // The scene's own value must already be at least one; the test then forces 0.3 to exercise
        // the raising itself.
        Assert.True(wand.returnMultiplyer >= 1f);
        wand.returnMultiplyer = 0.3f;
        var home = wand.Transform.LocalPosition;
        bath.PickUp("Bubble Wand");
        bath.DragAlong(10, wand.Transform.Position, new Vector3(0f, 2f, 0f));
        bath.Lift();
        bath.Run.Seconds(8f);
        Assert.False(wand.needToComeBackNow, "the return ends even when the stage's easing would stop short");
        Assert.Equal(home, wand.Transform.LocalPosition);
    }

    [Fact]
    public void Pouring_a_bottle_tints_the_water_until_the_character_reacts_and_the_water_fades_back_after()
    {
        using var bath = new BathPlayer(1, bathMode: true);
        var bottle = ScenePlayer.Named<Foam>("Foam Bottle 1");
        // Another alpha than the water's: only red, green and blue count.
        bottle.endColor = bottle.endColor.WithAlpha(0.5f);
        var water = bottle.waters[0].GetComponent<Renderer>()!.Material;
        // The colour before pouring, against which the fading back is measured at the end.
        var start = water.Color;
        bath.PickUp("Foam Bottle 1");
        // Aims at 0.6 above the water line, then shifts the finger by 1.8 against the side the
        // nozzle is on. A nozzle below the bottle's centre puts the finger at 2.4 above the line,
        // one above it at 1.2 below.
        var overWater = new Vector3(-3f, WaterLine + 0.6f, 0f) + new Vector3(0f, bottle.dropEndEntry!.Transform.Position.Y < bottle.Transform.Position.Y ? 1.8f : -1.8f, 0f);
        bool reacted = false;
        // Up to 2400 moves, about 40 seconds of pouring, since the tint builds up gradually.
        for (int i = 0; i < 60 * 40 && !reacted; i++)
        {
            bath.MoveTo(overWater);
            reacted = bottle.emotionPlayerOneTime;
        }
        Assert.True(reacted, $"the water took the bottle's colour ({water.Color}) and the character reacted");
        Assert.True(BathPlayer.Emotions.IsLaughting() || BathPlayer.Emotions.IsAmazed());
        bath.Lift();
        var tinted = water.Color;
        bath.Run.Seconds(3f);
        // Only the green channel is compared, and it only has to be nearer to its start than when
        // the bottle was let go; the fade need not be complete after three seconds.
        Assert.True(MathF.Abs(water.Color.G - start.G) < MathF.Abs(tinted.G - start.G), "the main bottle fades the water back");
    }

    [Fact]
    public void A_bottle_drips_over_the_water_but_not_over_the_character()
    {
        using var bath = new BathPlayer(4, bathMode: true);
        var bottle = ScenePlayer.Named<Foam>("Foam Bottle 2");
        var tummy = ScenePlayer.Find("Tickle Area").GetComponent<BoxCollider2D>()!;
        bath.PickUp("Foam Bottle 2");
        bool Drips(Vector3 nozzleAt)
        {
            // The offset from nozzle to bottle is worked out anew on each move, so the nozzle
            // stays on target even if the bottle turns in the hand. Twenty moves give it time to
            // arrive.
            for (int i = 0; i < 20; i++) bath.MoveTo(nozzleAt + (bottle.Transform.Position - bottle.dropEndEntry!.Transform.Position));
            return bottle.particleSystem!.EmissionEnabled;
        }
        Assert.True(Drips(new Vector3(-4.5f, WaterLine + 0.5f, 0f)), "drips over the water");
        var body = tummy.Bounds.Center with { Z = 0f };
        // Guards the meaning of the last check: if the tummy were outside the water, no drops
        // there would prove nothing. Bounds also test depth, so the point borrows the collider's
        // Z.
        Assert.True(bottle.waterColliders[0].GetComponent<Collider2D>()!.Bounds.Contains(body with { Z = bottle.waterColliders[0].Transform.Position.Z }),
            "the tummy lies over the water, where the body must block the pouring");
        Assert.False(Drips(body), "no drops on the character");
    }

    /// <summary>The first three toys handed out are a fish, a starfish and a ship: one of each reaction kind.</summary>
    [Fact]
    public void Each_kind_of_toy_gets_its_reaction_while_carried_and_another_tool_taken_up_stops_it()
    {
        using var bath = new BathPlayer(1, bathMode: true);
        // The order of this table must match the order in which toys are handed out, since each
        // round takes whichever toy is waiting; the type check in the loop fails if they part
        // ways.
        var reactions = new (ToyTypes Type, Func<bool> Shows)[]
        {
            (ToyTypes.Fish, () => BathPlayer.Emotions.IsLaughtingLOOP()),
            (ToyTypes.Star, () => BathPlayer.Emotions.IsSmilingLoop()),
            (ToyTypes.Ship, () => BathPlayer.Emotions.IsAmazed()),
        };
        foreach (var (type, shows) in reactions)
        {
            bath.Run.Seconds(0.5f);
            var toy = WaitingToy();
            Assert.Equal((int)type, toy.toyType);
            bath.Press(toy.Transform.Position);
            bath.DragAlong(10, toy.Transform.Position, new Vector3(3f, WaterLine, 0f));
            Assert.True(bath.Run.Until(shows, 1f), $"carrying the {type} shows its reaction");
            // Fish and starfish are let go so that the next toy can come. The ship stays in the
            // hand, because the steps below need it carried while another tool is taken.
            if (type != ToyTypes.Ship) { bath.Lift(); bath.Run.Seconds(1f); continue; }

            Assert.True(Follow.amazementNow);
            // A second finger takes the shower while the first still holds the ship, so the
            // reaction has to stop because of the new tool and not because the toy was let go.
            bath.Stage.Press(ScenePlayer.Find("Shower").Transform.Position with { Z = 0f }, finger: 1);
            Assert.False(Follow.amazementNow, "taking up the shower stops the toy's reaction");
            bath.Stage.MoveTo(new Vector3(3f, WaterLine + 0.2f, 0f));
            Assert.False(Follow.amazementNow, "no reaction while the shower is held");
        }
    }
}
