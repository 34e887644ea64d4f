/*
 * Plays the bath with a finger and checks what the character's face, hair and foam do in answer to
 * shampoo, water and touch. Each test opens its own BathPlayer for one character, takes a tool by
 * name, and moves, holds or sprays it. The outcome is then read through static members such as
 * BathPlayer.Emotions and BathPlayer.Hair, so it has to be read while that test's player is still
 * open. Time passes only as the test runs it: Run.Seconds for a fixed stretch, Run.Until for a
 * condition with a limit.
 */
namespace Sudsy.Game.Tests.Scenes.Bath;

public class BathReactionTests
{
    [Fact]
    public void Shampoo_in_the_eyes_angers_after_two_seconds_added_up_over_strokes()
    {
        using var bath = new BathPlayer(1);
        var eye = BathPlayer.Named<BoxCollider2D>("Eye Spot Left").Transform.Position;
        var away = new Vector3(-5f, 6f, 0f);
        bath.PickUp("Shampoo");

        // Each stroke lasts 1.1 s, too short alone to reach two seconds; together they make 2.2 s.
        // Anger therefore needs the first stroke's time to survive the half second spent away from
        // the eye.
        HoldSpoutAt(bath, eye, 1.1f);
        HoldSpoutAt(bath, away, 0.5f);
        Assert.False(BathPlayer.Emotions.IsAngry());
        HoldSpoutAt(bath, eye, 1.1f);
        // A sum left to grow would stand near 2.2 here, so a value under 0.5 shows that becoming
        // angry takes its time off the timer.
        Assert.True(BathPlayer.Named<Shampoo>("Shampoo").timerToBecomeAngryForShampooInEyes < 0.5f, "the anger used up the time over the eyes");
        Assert.True(bath.Run.Until(BathPlayer.Emotions.IsAngry, 1f));
    }

    /// <summary>Aimed at the eye as drawn, not at its collider: a child pours where it sees the eye.</summary>
    [Theory]
    [InlineData(1, "eye_L")]
    [InlineData(1, "eye_R")]
    [InlineData(2, "eye_L")]
    [InlineData(2, "eye_R")]
    [InlineData(3, "eye_L")]
    [InlineData(3, "eye_R")]
    [InlineData(4, "eye_L")]
    [InlineData(4, "eye_R")]
    public void Shampoo_held_over_a_drawn_eye_angers_the_character(int character, string eye)
    {
        using var bath = new BathPlayer(character);
        bath.Shampoo();
        var drawn = BathPlayer.Named<SpriteRenderer>(eye).Bounds.Center;
        // This only brings the spout into place. The finger is not lifted, so the shampoo stays
        // over the eye while Until runs for up to 3 s.
        HoldSpoutAt(bath, drawn, 0.1f);
        Assert.True(bath.Run.Until(BathPlayer.Emotions.IsAngry, 3f), $"angry with the spout on {eye} at {drawn}");
    }

    /// <summary>
    /// Needs the shampoo in hand already. AboveSpout turns the spot to be hit into the place for
    /// the finger, and the finger stays down afterwards, so calls in a row make one unbroken drag.
    /// </summary>
    static void HoldSpoutAt(BathPlayer bath, Vector3 target, float seconds)
    {
        bath.Stage.MoveTo(BathPlayer.AboveSpout(target) with { Z = 0f });
        bath.Run.Seconds(seconds);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Water_on_the_head_shuts_the_eyes_but_the_dog_sticks_its_tongue_out_until_the_shower_is_let_go(int character, bool tongue)
    {
        using var bath = new BathPlayer(character);
        bath.PickUp("Shower");
        var emotions = BathPlayer.Emotions;
        // Stops on either face, so that the wrong one for this character fails at the asserts
        // below and not as a spray that ran out of time.
        bath.Spray(() => emotions.IsDogTongueLoop() || emotions.IsBlindedAndMouthShutedLOOP(), halfWidth: 0.3f, maxSeconds: 3f);
        Assert.Equal(tongue, emotions.IsDogTongueLoop());
        Assert.Equal(!tongue, emotions.IsBlindedAndMouthShutedLOOP());

        bath.Lift();
        Assert.True(bath.Run.Until(() => !emotions.IsDogTongueLoop() && !emotions.IsBlindedAndMouthShutedLOOP(), 1f), "letting go relaxes the face");
    }

    [Fact]
    public void A_spray_without_its_shower_reference_says_so_once_and_still_wets_the_hair()
    {
        using var bath = new BathPlayer(1);
        using var log = new LogCapture();
        // Cleared before the shower is picked up, so the whole spray runs without the reference.
        WaterParticleCollisionHandler.instance!.shower = null;
        bath.PickUp("Shower");
        bath.Spray(() => BathPlayer.Hair.currHairState == CharacterHairMorpher.HairState.Wet, halfWidth: 0.3f);
        // Single fails on no message as well as on two, so a warning repeated with further drops
        // would be caught.
        Assert.Single(log.Messages, m => m.Contains("no shower set", StringComparison.Ordinal));
        Assert.True(BathPlayer.Emotions.IsIdle());
    }

    /// <summary>A child aims anywhere over the head, not at the middle of the hair.</summary>
    [Theory]
    [InlineData(1, -1.3f)]
    [InlineData(4, 1.3f)]
    public void Spraying_one_side_of_the_head_wets_all_the_hair(int character, float offset)
    {
        using var bath = new BathPlayer(character);
        bath.PickUp("Shower");
        bath.Spray(() => BathPlayer.Hair.currHairState == CharacterHairMorpher.HairState.Wet, halfWidth: 0.2f, maxSeconds: 8f, offset: offset);
    }

    [Fact]
    public void Rinsing_a_head_without_foam_never_makes_the_hair_clean()
    {
        using var bath = new BathPlayer(2);
        bath.PickUp("Shower");
        bath.Spray(() => BathPlayer.Hair.currHairState == CharacterHairMorpher.HairState.Wet, halfWidth: 0.3f);
        // The hair is wet by now, which proves that water reached the head: a count of zero means
        // there was no foam to wash, not that the spray missed.
        Assert.Equal(0, WaterParticleCollisionHandler.instance!.howManyWashed);
        Assert.False(BathPlayer.States.hairClean);
    }

    [Fact]
    public void A_finger_makes_foam_on_the_head_only_once_the_head_carries_some()
    {
        using var bath = new BathPlayer(3);
        var place = BathPlayer.FoamPlaces[0];
        bath.Stage.Press(place.Transform.Position with { Z = 0f });
        bath.Run.Seconds(0.5f);
        Assert.Equal(0, BathPlayer.FoamOnHead());
        bath.Lift();

        bath.Shampoo(blobs: 1);
        bath.Lift();
        bath.Run.Seconds(1f);
        // Taken after a second's wait, so that a blob arriving late from the bottle is not
        // mistaken for one the finger made. Blobs are told apart by object, not by number, because
        // others may go in the meantime.
        var before = new HashSet<GameObject>(BathPlayer.FoamPlaces.SelectMany(p => p.foamList));
        bath.Stage.Press(BathPlayer.FoamPlaces[^1].Transform.Position with { Z = 0f });
        bath.Run.Seconds(0.5f);
        Assert.Contains(BathPlayer.FoamPlaces.SelectMany(p => p.foamList), blob => !before.Contains(blob));
    }
}
