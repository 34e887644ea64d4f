/*
 * Drives the washing machine through taps on its buttons and door, and checks the order of its
 * steps. Clothes and powder come first, then the water button fills the drum, then the wash button
 * turns it and lets the water out, and the door opens after the spin. The shared scene states gate
 * each step, so tests call Meet to jump to the one they need and then run a frame before tapping.
 * One test also measures memory allocated while the drum turns.
 */
namespace Sudsy.Game.Tests.Scenes.Washing;

public class WashingMachineTests
{
    /// <summary>
    /// A running total of sounds started, meaningful only as the difference between two readings.
    /// </summary>
    static int Beeps => AudioPlayer.instance!.sfxPlayer.OneShotsStarted;

    [Fact]
    public void Each_button_acts_once_and_only_after_the_step_before_it()
    {
        using var wash = new WashingPlayer(1);
        var water = ScenePlayer.Named<WaterButton>("Water Button");
        var washing = ScenePlayer.Named<WashingButton>("Wash Button");
        // Both taps come before clothes and powder are in, so neither button may start, then or
        // during the second that follows.
        wash.Tap("Water Button");
        wash.Tap("Wash Button");
        wash.Seconds(1f);
        Assert.False(water.isInActionNow || washing.isInActionNow || WashingPlayer.States.pressedToFillWater);
        Assert.Equal(0f, water.activeSpriteRenderer!.Color.A);

        WashingPlayer.Meet(nameof(WashingSceneStates.clothesInMashine), nameof(WashingSceneStates.powderFull));
        // Taken after Meet, when the water button becomes ready: exactly two sounds must start in
        // the next 2.05 s.
        int before = Beeps;
        wash.Seconds(2.05f);
        Assert.Equal(2, Beeps - before);
        // Press and lift are split, unlike in Tap, so that isTouchingUIElement can be read while
        // the finger is still down.
        wash.Press(water.Transform.Position);
        Assert.True(InAirChecker.instance!.isTouchingUIElement);
        wash.Lift();
        Assert.False(InAirChecker.instance!.isTouchingUIElement);
        Assert.True(water.isInActionNow && WashingPlayer.States.pressedToFillWater);
        wash.Seconds(0.5f);
        // The active picture's alpha shows the button's state: 0 before use, 1 while the water
        // runs, 0 again a frame after the drum is full.
        Assert.Equal(1f, water.activeSpriteRenderer.Color.A);
        wash.Tap("Wash Button");
        Assert.False(washing.needToWash, "washing waits for the water");

        Assert.True(wash.Run.Until(() => WashingPlayer.States.mashineFullOfWater, 5f));
        wash.Run.Frame();
        Assert.Equal(0f, water.activeSpriteRenderer.Color.A);
        wash.Tap("Water Button");
        Assert.False(water.isInActionNow, "the water button does not run twice");
        wash.Tap("Wash Button");
        Assert.True(washing.needToWash);
    }

    [Fact]
    public void The_door_answers_taps_before_the_water_and_after_the_spin_only_and_its_touch_area_stays_put()
    {
        using var wash = new WashingPlayer(4);
        var touch = WashingPlayer.Door.touchObj!.Transform;
        var shut = touch.LocalPosition;
        wash.TapDoor();
        Assert.True(WashingPlayer.Door.opened);
        wash.Seconds(2f);
        // Opening moves the touch area sideways by xAdditionAfterOpening, measured from the shut
        // position read before the first tap. Closing must restore that position exactly, or the
        // shift would add up over repeated taps.
        Assert.Equal(shut.X + WashingPlayer.Door.xAdditionAfterOpening, touch.LocalPosition.X, 4);
        wash.TapDoor();
        Assert.False(WashingPlayer.Door.opened);
        Assert.Equal(shut, touch.LocalPosition);

        // Marking the water press as done is enough to lock the door, so no machine run has to be
        // played here.
        WashingPlayer.Meet(nameof(WashingSceneStates.pressedToFillWater));
        wash.TapDoor();
        Assert.False(WashingPlayer.Door.opened, "locked while the machine runs");
        WashingPlayer.Meet(nameof(WashingSceneStates.mashineDried));
        wash.Run.Frame();
        Assert.True(WashingPlayer.Door.opened, "it opens by itself after the spin");
        Assert.Equal(WashingMashineDoors.Open, WashingPlayer.DoorState);
    }

    [Fact]
    public void The_turning_drum_with_the_laundry_in_it_allocates_nothing_per_frame()
    {
        using var wash = new WashingPlayer(2);
        wash.UndressIntoMachine();
        WashingPlayer.Meet(nameof(WashingSceneStates.powderFull));
        wash.Run.Frame();
        wash.Tap("Water Button");
        Assert.True(wash.Run.Until(() => WashingPlayer.States.mashineFullOfWater, 5f));
        wash.Run.Frame();
        wash.Tap("Wash Button");
        // Lets the start of the wash pass before measuring, so one-time allocations do not count.
        // The needToWash check then proves the drum is in its wash; an idle scene would make the
        // result meaningless.
        wash.Seconds(1.5f);
        Assert.True(ScenePlayer.Named<WashingButton>("Wash Button").needToWash);
        // This counter covers the calling thread alone, so the frames must run on it. The
        // difference is taken before the assertion builds its message, which allocates too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        wash.Run.Frames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"the wash allocated {allocated} bytes over 120 frames");
    }

    [Fact]
    public void The_water_rises_steadily_and_the_wash_counts_only_once_it_has_run_out_after_the_drum_stopped()
    {
        using var wash = new WashingPlayer(1);
        var water = ScenePlayer.Named<WaterButton>("Water Button");
        var washing = ScenePlayer.Named<WashingButton>("Wash Button");
        var waterPicture = water.waterObj!.Transform;
        WashingPlayer.Meet(nameof(WashingSceneStates.clothesInMashine), nameof(WashingSceneStates.powderFull));
        wash.Run.Frame();
        wash.Tap("Water Button");
        wash.Seconds(water.timeToPressButton / 2f);
        // The share of the rise completed: from a start of -4 to an end of 0, a height of -2 gives
        // 0.5. The band of 0.05 either way absorbs the frames spent on the tap.
        float half = (waterPicture.Position.Y - water.startWaterPosition.Y) / (water.endWaterPosition.Y - water.startWaterPosition.Y);
        Assert.InRange(half, 0.45f, 0.55f);
        Assert.True(wash.Run.Until(() => WashingPlayer.States.mashineFullOfWater, water.timeToPressButton));

        wash.Run.Frame();
        wash.Tap("Wash Button");
        // The drum does not stop the moment timeToWash is over, so 4 s more are allowed for it to
        // come to rest.
        Assert.True(wash.Run.Until(() => washing.needToLowerWater, washing.timeToWash + 4f), "the drum stops and the water starts to run out");
        Assert.False(WashingPlayer.States.mashineWashed);
        Assert.True(washing.isInActionNow);
        // Stops 0.1 s short of the drain's end, then allows 0.2 s, which pins mashineWashed to
        // within about 0.1 s of timeToLowerWater.
        wash.Seconds(washing.timeToLowerWater - 0.1f);
        Assert.False(WashingPlayer.States.mashineWashed);
        Assert.True(wash.Run.Until(() => WashingPlayer.States.mashineWashed, 0.2f));
        Assert.Equal(water.startWaterPosition.Y, waterPicture.Position.Y, 3);
    }
}
