/*
 * Plays the washing scene by touch to check the robe's step: the picture on the body, taking the
 * robe off again, hanging it back early, and the shiver and thank-you around it. Each test starts
 * in AtTheRobe, which sets earlier goal flags directly, then drags the robe and waits on scene
 * state with time limits. That state is read through static instances, so the player has to be
 * built before they are used, and each test disposes it at its end.
 */
using System.Text.RegularExpressions;

namespace Sudsy.Game.Tests.Scenes.Washing;

/// <summary>The robe's last step, reached by meeting the earlier goals at once; the spin's goal waits, so the scene does not end under the test.</summary>
public class WashingRobeTests
{
    /// <summary>
    /// Builds the player first, because Meet writes into the current WashingSceneStates instance.
    /// The caller owns the returned player and disposes it.
    /// </summary>
    static WashingPlayer AtTheRobe(int character = 3)
    {
        var wash = new WashingPlayer(character);
        WashingPlayer.Meet(nameof(WashingSceneStates.clothesInMashine), nameof(WashingSceneStates.powderFull), nameof(WashingSceneStates.mashineFullOfWater),
            nameof(WashingSceneStates.mashineWashed), nameof(WashingSceneStates.allClothesInBin));
        return wash;
    }

    static Vector3 Centre => CharacterCreator.instance!.characterCenter!.Position;

    /// <summary>
    /// The robe put on looks like the robe the child carried there: the picture on the body paints only with the
    /// hanging robe's colours (its cloth and white collar and sash), none of the outfit's patterns, buttons or trims.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_robe_put_on_is_drawn_as_the_robe_on_the_hanger(int character)
    {
        using var wash = AtTheRobe(character);
        // Read while the robe still hangs, so the expected colours do not depend on what wearing
        // it changes.
        var hanging = Fills(WashingPlayer.Robe.GetComponent<SpriteRenderer>()!.Sprite!);
        wash.PutRobeOn();
        Assert.True(wash.Run.Until(() => WashingPlayer.States.childInChalat, 2f), "the robe went on");
        var worn = Fills(CharacterCreator.instance!.top!.GetComponent<SpriteRenderer>()!.Sprite!);
        Assert.True(worn.IsSubsetOf(hanging), $"the robe on the body paints with {string.Join(", ", worn.Except(hanging))}, which the robe on the hanger has not");
    }

    /// <summary>
    /// Reads the picture's art file as text and collects its distinct six-digit fill colours.
    /// Lower-casing makes "#FFFFFF" and "#ffffff" one colour.
    /// </summary>
    static HashSet<string> Fills(Sprite picture) =>
        Regex.Matches(File.ReadAllText(Path.Combine(AssetPaths.Art, picture.Texture.ArtPath!)), "fill=\"(#[0-9A-Fa-f]{6})\"")
            .Select(m => m.Groups[1].Value.ToLowerInvariant()).ToHashSet();

    [Fact]
    public void The_robe_taken_off_and_let_go_beside_the_hanger_goes_back_on_and_the_scene_still_ends()
    {
        using var wash = AtTheRobe();
        wash.PutRobeOn();
        Assert.True(wash.Run.Until(() => WashingPlayer.States.childInChalat, 2f));
        // Carry keeps the finger 2 units below its target, so here the finger lets go at (4, 4).
        wash.Carry(WashingPlayer.RobeGrip, new Vector3(4f, 6f, 0f));
        Assert.True(wash.Run.Until(() => WashingPlayer.States.childInChalat, 3f), "the robe flew back on and counts again");
        Assert.True(WashingPlayer.Body.topNBottom);

        // The withheld spin goal is met only after the robe's second trip, so the exit button's
        // readiness is tested with the robe back on.
        WashingPlayer.Meet(nameof(WashingSceneStates.mashineDried));
        wash.Seconds(1.6f);
        Assert.True(ExitButton.instance!.readyForExit);
    }

    [Fact]
    public void The_robe_hung_back_before_its_thank_you_leaves_the_goal_unmet_and_stays_on_the_hook()
    {
        using var wash = AtTheRobe();
        Assert.True(wash.Run.Until(() => WashingPlayer.Robe.appeared, 6f));
        var hook = WashingPlayer.Robe.hangingPlace!;
        wash.Press(WashingPlayer.RobeGrip);
        wash.Hold(0.1f);
        wash.DragAlong(12, WashingPlayer.RobeGrip, Centre - new Vector3(0f, 2f, 0f));
        wash.Hold(0.5f);
        wash.Lift();
        // Only a short wait, so the robe is taken again before the goal is set.
        wash.Seconds(0.2f);
        var grip = WashingPlayer.Robe.Transform.Position;
        wash.Carry(grip, hook.Transform.Position);
        // Long enough for a goal still pending from the first drop to show itself; the flag must
        // remain false.
        wash.Seconds(1.5f);
        Assert.False(WashingPlayer.States.childInChalat);
        Assert.True(WashingPlayer.Robe.onHanging);
        Assert.Same(hook.Transform, WashingPlayer.Robe.Transform.Parent);
        var hung = WashingPlayer.Robe.Transform.Position;
        // Moves the character away from under the robe: a robe still following the body would
        // shift in the next frame.
        CharacterCreator.instance!.Transform.Position += new Vector3(1f, 0f, 0f);
        wash.Run.Frame();
        Assert.Equal(hung, WashingPlayer.Robe.Transform.Position);
    }

    [Fact]
    public void The_cold_character_shivers_without_the_robe_and_stops_for_a_whole_thank_you_once_it_is_on()
    {
        using var wash = AtTheRobe();
        wash.Seconds(3.2f);
        Assert.True(ScenePlayer.Emotions.IsShakingLOOP());
        Assert.True(WashingPlayer.Body.isFreezingNow);

        wash.Press(WashingPlayer.RobeGrip);
        wash.Hold(0.1f);
        wash.DragAlong(12, WashingPlayer.RobeGrip, Centre - new Vector3(0f, 2f, 0f));
        wash.Hold(0.5f);
        wash.Lift();
        // Checks before each frame is played, starting right after the finger lifts, and gives up
        // after 120 frames; the assertion after the loop tells success from running out.
        for (int frame = 0; frame < 120 && !WashingPlayer.States.childInChalat; frame++)
        {
            // The shiver the robe stops fades out for a few frames; it is not asked for again.
            Assert.False(WashingPlayer.Body.isFreezingNow, "no shiver while the robe comes on");
            Assert.False(ScenePlayer.Emotions.IsShakingLOOP() && !ScenePlayer.Emotions.animator!.IsInTransition(0), "no shiver while the robe comes on");
            wash.Run.Frame();
        }
        Assert.True(WashingPlayer.States.childInChalat);
        wash.Run.Frame();
        Assert.True(ScenePlayer.Emotions.IsThanking(), "the thank-you is not cut short");
    }
}
