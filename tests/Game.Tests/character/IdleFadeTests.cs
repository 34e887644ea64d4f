namespace Sudsy.Game.Tests.Character;

/// <summary>
/// An emotion asked for in the last moments of an idle loop fades in while the idle still reads as the
/// current state: the loop ending then must not choose a new idle over it.
/// </summary>
public class IdleFadeTests
{
    public static TheoryData<int, string> Requests()
    {
        var data = new TheoryData<int, string>();
        for (int character = 1; character <= 4; character++)
        {
            data.Add(character, "SmileStart");
            data.Add(character, "Shaking");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_loop_asked_for_as_an_idle_loop_ends_plays_on_past_its_fade(int character, string state)
    {
        using var room = CharacterRoom.Start(character);
        var animator = room.Animator;
        // The idle's second loop, a few frames before it ends: the fade below lasts longer than that.
        Assert.True(room.Run.Until(() => animator.GetCurrentStateInfo(0).NormalizedTime is > 1.95f and < 2f, 10f), "the idle loops");
        var emotions = room.Emotions;
        Func<bool> playing = state == "Shaking" ? emotions.IsShakingLOOP : emotions.IsSmilingLoop;
        if (state == "Shaking") emotions.MakeShakingLOOP(0.2f, true);
        else emotions.MakeSmileLoop(0.2f, true, false);
        room.Run.Frame();
        Assert.True(animator.IsInTransition(0), "the emotion fades in across the idle's end");

        Assert.True(room.Run.Until(() => !animator.IsInTransition(0), 2f), "the fade ends");
        Assert.True(playing(), $"still {state} after the fade (remembered {emotions.animationState}, playing {animator.GetCurrentStateInfo(0)})");
        Assert.False(animator.GetCurrentStateInfo(0).IsName(CharacterAnimationManager.Idle), "the machine did not fade back to idle");
    }
}
