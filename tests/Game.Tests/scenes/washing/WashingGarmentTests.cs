/*
 * Follows single garments through a played washing scene: off the body, into the drum or back
 * home, and later into the bin. WashingPlayer moves the fingers and runs the frames, while the
 * tests read flags on the garment, the body, the counter and the bin. Steps that a test is not
 * about are skipped by marking scene states as met. PlainShorts adds a GirlWashingClothe built by
 * hand, so that the last test can compare its simpler flight and sounds with known numbers.
 */
namespace Sudsy.Game.Tests.Scenes.Washing;

public class WashingGarmentTests
{
    [Fact]
    public void A_covered_garment_stays_on_until_the_one_over_it_is_in_the_machine_and_shows_as_soon_as_that_one_is_lifted()
    {
        using var wash = new WashingPlayer(2);
        var dress = WashingPlayer.Garment("Second Top");
        var outfit = WashingPlayer.Garment("Outfit");
        var topRenderer = CharacterCreator.instance!.top!.GetComponent<SpriteRenderer>()!;
        // The body has one renderer for its top place, so its sprite tells which garment is
        // showing: the dress now, the outfit once the dress is lifted.
        Assert.Same(dress.textureOnBody, topRenderer.Sprite);

        wash.Press(dress.Transform.Position);
        wash.Hold(0.3f);
        wash.MoveTo(new Vector3(3f, 3f, 0f));
        wash.Hold(0.3f);
        Assert.Same(outfit.textureOnBody, topRenderer.Sprite);
        Assert.True(topRenderer.Enabled, "the outfit under the lifted top shows at once");
        // The first finger still holds the dress, so a second finger tries the outfit; its quick
        // press and release must leave onBodyNow true.
        wash.Stage.Press(outfit.Transform.Position with { Z = 0f }, finger: 1);
        wash.Stage.Release(finger: 1);
        Assert.True(outfit.onBodyNow, "a covered garment cannot be taken");

        // The finger stops 2 units below the drum's centre because a carried garment rides above
        // the finger; aiming at the centre itself would take the garment too high.
        wash.DragAlong(12, new Vector3(3f, 3f, 0f), WashingPlayer.DrumCentre - new Vector3(0f, 2f, 0f));
        wash.Hold(0.6f);
        wash.Lift();
        // Letting go does not uncover the outfit at once. The wait is for inMachineNow, since the
        // dress must have arrived before the same second-finger press can succeed.
        Assert.True(wash.Run.Until(() => dress.inMachineNow, 2f));
        wash.Stage.Press(outfit.Transform.Position with { Z = 0f }, finger: 1);
        wash.Hold(0.2f);
        Assert.False(outfit.onBodyNow, "once the top over it is in, the outfit comes off");
    }

    [Fact]
    public void A_garment_let_go_anywhere_but_the_machine_flies_back_on_and_the_door_closes_partly()
    {
        using var wash = new WashingPlayer(1);
        var outfit = WashingPlayer.Garment("Outfit");
        var home = outfit.Transform.Position;
        wash.Press(home);
        wash.Hold(0.1f);
        Assert.Equal(WashingMashineDoors.Open, WashingPlayer.DoorState);
        wash.DragAlong(10, home, new Vector3(-4f, 6f, 0f));
        wash.Hold(0.6f);
        wash.Lift();
        Assert.False(WashingPlayer.Body.top);
        Assert.Equal(0, WashingPlayer.Counter.howManyInside);
        // The flight lasts as long as its distance divided by returnMultiplyer: at 10, a gap of 5
        // units takes 0.5 s. The start is lastPositionOnHand, and 0.05 s is added to let the last
        // frame land.
        float d = Vector2.Distance(outfit.lastPositionOnHand.XY(), home.XY());
        wash.Seconds(d / outfit.returnMultiplyer + 0.05f);
        Assert.True(outfit.onBodyNow && WashingPlayer.Body.top, "back on the body after d / 10 seconds");
        // Once worn, the garment's own renderer is blank, because the body's renderer shows it
        // through textureOnBody.
        Assert.Null(outfit.spriteRenderer!.Sprite);
        wash.Run.Frame();
        Assert.Equal(WashingMashineDoors.PartlyClosed, WashingPlayer.DoorState);
    }

    [Fact]
    public void A_clean_garment_dropped_on_the_bin_twice_counts_once()
    {
        using var wash = new WashingPlayer(1);
        wash.UndressIntoMachine();
        WashingPlayer.Meet(nameof(WashingSceneStates.mashineDried));
        // The bin travels after the spin, so dropping must wait until it stands still; a squared
        // distance below 1e-6 means within 0.001 units of endPosition.
        Assert.True(wash.Run.Until(() => Vector3.DistanceSquared(WashingPlayer.Bin.Transform.Position, WashingPlayer.Bin.endPosition) < 1e-6f, 10f));
        var socks = WashingPlayer.Garment("Socks");
        wash.Carry(socks.Transform.Position, WashingPlayer.BinOpening);
        Assert.Equal(1, WashingPlayer.Bin.howManyInside);
        // Repeats the whole gesture from wherever the socks now lie. The second after it gives a
        // wrong extra count time to appear.
        wash.Carry(socks.Transform.Position, WashingPlayer.BinOpening);
        wash.Seconds(1f);
        Assert.Equal(1, WashingPlayer.Bin.howManyInside);
        Assert.True(socks.inBinNow);
        Assert.False(socks.touchObj!.ActiveSelf, "a garment in the bin cannot be taken out");
        // This character starts with four garments, so one in the bin must not meet the goal.
        Assert.False(WashingPlayer.States.allClothesInBin);
    }

    [Fact]
    public void Poking_the_bare_underpants_makes_the_character_cross()
    {
        using var wash = new WashingPlayer(1);
        // Both garments have to come off first, or the tap would not reach bare underpants.
        wash.IntoMachine(WashingPlayer.Garment("Outfit"));
        wash.IntoMachine(WashingPlayer.Garment("Shorts"));
        wash.Seconds(1.5f);
        wash.Tap("Underpants");
        Assert.True(ScenePlayer.Emotions.IsAngry());
    }

    /// <summary>A plainer garment on the boy's shorts place, once his own shorts are in the machine.</summary>
    static GirlWashingClothe PlainShorts(WashingPlayer wash)
    {
        // The boy's own clothes go first, so that the body's bottom place is free and Body.bottom
        // can later be true only through the plain garment.
        wash.IntoMachine(WashingPlayer.Garment("Outfit"));
        wash.IntoMachine(WashingPlayer.Garment("Shorts"));
        var shorts = WashingPlayer.Garment("Shorts");
        var go = new GameObject("Plain Shorts");
        go.Transform.Position = shorts.placeOnBody!.Transform.Position;
        go.AddComponent<SpriteRenderer>();
        var touch = new GameObject("Plain Shorts Touch", go.Transform) { Layer = GameLayers.Touch };
        touch.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        touch.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 1.5f);
        touch.AddComponent<Touch>().physicalObject = go;
        // A child of the bin, so the spot and its trigger area travel along when the bin moves to
        // its end position.
        var spotInBin = new GameObject("Plain Shorts In Bin", WashingPlayer.Bin.Transform);
        spotInBin.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var binArea = spotInBin.AddComponent<BoxCollider2D>();
        binArea.Size = new Vector2(5f, 4f);
        binArea.IsTrigger = true;
        // The fields below must be set before the next frame runs, as the garment dresses itself
        // from them during the 0.1 s at the end.
        var garment = go.AddComponent<GirlWashingClothe>();
        garment.bottom = true;
        garment.touchObj = touch;
        garment.placeOnBody = shorts.placeOnBody;
        garment.placeInMashine = new GameObject("Plain Shorts In Drum", shorts.placeInMashine!.Transform.Parent);
        garment.placeInBin = spotInBin;
        garment.washingMashineDoors = WashingPlayer.Door;
        garment.speed = 8f;
        wash.Seconds(0.1f);
        return garment;
    }

    [Fact]
    public void The_plainer_garment_sits_on_the_finger_flies_straight_home_and_vanishes_into_the_bin_with_a_smile()
    {
        using var wash = new WashingPlayer(1);
        var plain = PlainShorts(wash);
        Assert.True(WashingPlayer.Body.bottom && plain.firstPutting, "it dresses itself");
        // Read after the garment has dressed itself, so a sound from that is not counted among
        // those of the pick-up and the return.
        int burps = AudioPlayer.instance!.sfxPlayer.OneShotsStarted;

        wash.Press(plain.Transform.Position);
        wash.MoveTo(new Vector3(-4f, 4f, 0f));
        // Checked with no hold in between, so any easing towards the finger would fail. The finger
        // is at y = 4 and the garment at y = 6, an offset of 2.
        Assert.True(Vector2.Distance(new Vector2(-4f, 6f), plain.Transform.Position.XY()) < 1e-4f, "on the finger at once, above it");
        Assert.Same(plain.dirtyClotheImage, plain.spriteRenderer!.Sprite);
        wash.Lift();
        Assert.True(plain.needToComeToBody);
        float d = Vector2.Distance(plain.Transform.Position.XY(), plain.placeOnBody!.Transform.Position.XY());
        // At the speed of 8 set in PlainShorts, a gap of 4 units takes 0.5 s; 0.1 s is added as
        // slack.
        wash.Seconds(d / plain.speed + 0.1f);
        Assert.True(WashingPlayer.Body.bottom && !plain.needToComeToBody, "straight back onto the body");
        Assert.True(AudioPlayer.instance!.sfxPlayer.OneShotsStarted - burps >= 2, "the bank's sound at the pick-up and on arrival");

        // The outfit and the shorts are in the machine already, so the count is compared with this
        // value and not with 1.
        int inside = WashingPlayer.Counter.howManyInside;
        wash.Carry(plain.Transform.Position, WashingPlayer.DrumCentre);
        Assert.Equal(inside + 1, WashingPlayer.Counter.howManyInside);
        // The counter has risen by the end of the carry, whereas inMachineNow may follow up to 3 s
        // later; the bin step needs the garment to have arrived.
        Assert.True(wash.Run.Until(() => plain.inMachineNow, 3f));

        WashingPlayer.Meet(nameof(WashingSceneStates.mashineDried));
        Assert.True(wash.Run.Until(() => Vector3.DistanceSquared(WashingPlayer.Bin.Transform.Position, WashingPlayer.Bin.endPosition) < 1e-6f, 10f));
        wash.Carry(plain.Transform.Position, WashingPlayer.BinOpening);
        Assert.True(ScenePlayer.Emotions.IsSmiling());
        Assert.Equal(1, WashingPlayer.Bin.howManyInside);
        wash.Run.Frame();
        Assert.Null(plain.spriteRenderer.Sprite);
        Assert.False(plain.touchObj!.ActiveSelf);
    }
}
