/*
 * Checks the character's face: blinking, the closed-eye set each emotion shows, the panting
 * squint, pupils that follow a touch, and the wait before the idle variation. Each test starts its
 * own CharacterRoom, advances it by frames or seconds through room.Run, then reads sprite flags,
 * local scales and positions from the live parts.
 */
namespace Sudsy.Game.Tests.Character;

public class CharacterFaceTests
{
    [Fact]
    public void An_idle_character_blinks_after_its_wait_and_shows_closed_eyes_below_the_threshold()
    {
        using var room = CharacterRoom.Start(1);
        var face = room.Face;
        float wait = face.acctualTimeBeetweenEyesFlipping;
        Assert.InRange(wait, 2f, 5f);
        var eye = room.Part("eye_L");
        // Stops 0.1 s short of the wait the component picked, so the eye must still be at full
        // height.
        room.Run.Seconds(wait - 0.1f);
        Assert.Equal(1f, eye.LocalScale.Y, 3);
        bool closed = false;
        // Polls frame by frame because the closed sprite shows only for part of the blink; 30
        // frames is half a second at 60 a second.
        for (int i = 0; i < 30 && !closed; i++)
        {
            room.Run.Frame();
            closed = face.flipUpEyesUp[0].Enabled && !face.flipDownEyes[0].Enabled;
        }
        Assert.True(closed);
        room.Run.Seconds(0.3f);
        Assert.Equal(1f, eye.LocalScale.Y, 3);
        Assert.True(face.flipDownEyes[0].Enabled);
    }

    [Theory]
    [InlineData(1, "Blow", 1)]
    [InlineData(2, "Blow", 2)]
    [InlineData(4, "ShutEyesAndMouth", 1)]
    [InlineData(4, "ShutEyesAndMouthStrong", 2)]
    [InlineData(3, "ShutEyesAndMouth", 2)]
    [InlineData(1, "Angry", 0)]
    public void Each_kind_shows_its_closed_eye_set(int chosen, string emotion, int set)
    {
        using var room = CharacterRoom.Start(chosen);
        var e = room.Emotions;
        Action make = emotion switch
        {
            "Blow" => () => e.MakeBlowAirBubblesLOOP(0.2f, false, false),
            "ShutEyesAndMouth" => () => e.MakeBlindAndMouthShutLOOP(0.2f, false, false),
            "ShutEyesAndMouthStrong" => () => e.MakeBlindAndMouthShutStrongLOOP(0.2f, false, false),
            _ => () => e.MakeAngry(0.2f, false),
        };
        make();
        room.Run.Seconds(0.8f);
        var face = room.Face;
        // All three flags are checked, so a row passes only if its own set shows and the other two
        // are hidden; 0 stands for the open eyes.
        Assert.Equal(set == 1, face.flipUpEyesUp[0].Enabled);
        Assert.Equal(set == 2, face.flipUpEyesDown[0].Enabled);
        Assert.Equal(set == 0, face.flipDownEyes[0].Enabled);
    }

    [Fact]
    public void The_dogs_panting_squints_to_point_four_and_reopens_after_the_loop()
    {
        using var room = CharacterRoom.Start(4);
        var e = room.Emotions;
        var eye = room.Part("eye_L");
        // The loop is asked for again on every frame, so repeated requests must neither restart
        // the squint nor let it drift from 0.4.
        for (int i = 0; i < 60; i++)
        {
            e.MakeSmileWithEyeScaleLoop(0.2f, false, false);
            room.Run.Frame();
        }
        Assert.Equal("DogTongue", e.animationState);
        Assert.Equal(0.4f, eye.LocalScale.Y, 3);
        e.MakeIdle(0.2f, false);
        room.Run.Seconds(0.6f);
        Assert.Equal(1f, eye.LocalScale.Y, 2);
    }

    [Fact]
    public void Pupils_follow_the_finger_while_idle_and_return_after()
    {
        using var room = CharacterRoom.Start(1);
        var pupil = room.Part(CharacterAnimationHandler.LeftPupilName);
        var rest = pupil.LocalPosition;
        var right = HeadlessRun.ScreenOf(pupil.Position + new Vector3(5f, 0f, 0f));
        room.Run.Press(right);
        room.Run.Seconds(0.5f);
        // The touch is 5 units to the right in the world, yet local X is expected to fall by 0.05
        // while Y stays put.
        Assert.Equal(rest.X - 0.05f, pupil.LocalPosition.X, 3);
        Assert.Equal(rest.Y, pupil.LocalPosition.Y, 3);
        room.Run.Release();
        room.Run.Seconds(0.5f);
        Assert.Equal(rest, pupil.LocalPosition);
    }

    [Fact]
    public void Seven_plain_idle_loops_pass_before_the_variation()
    {
        using var room = CharacterRoom.Start(2);
        var loop = room.Animator.GetCurrentStateInfo(0).Length;
        // 7.5 lengths end midway through the eighth loop, with no variation yet; the 1.5 lengths
        // allowed next reach about 9, so it must begin in that window.
        room.Run.Seconds(loop * 7.5f);
        Assert.False(room.Emotions.IsIdle2());
        Assert.True(room.Run.Until(() => room.Emotions.IsIdle2(), loop * 1.5f));
    }
}
