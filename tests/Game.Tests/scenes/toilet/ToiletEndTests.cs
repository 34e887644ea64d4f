/*
 * Plays the toilet scene's ending once per case that SceneEnd makes from a table of named goals.
 * Each goal pairs a name with a delegate that marks it met directly on the scene's
 * CurrentToiletState, so no tool has to be used for it.
 */
namespace Sudsy.Game.Tests.Scenes.Toilet;

public class ToiletEndTests
{
    static CurrentToiletState Progress => ToiletPlayer.Progress;

    /// <summary>
    /// The delegates read Progress only when they run, so this static table can be built before a
    /// scene exists and serves the new one each case creates.
    /// </summary>
    static readonly SceneEnd End = new(0f,
        new("toilet used", () => Progress.state = CurrentToiletState.stateEnum.Paper),
        new("paper down", () => Progress.paper = true),
        new("flushed", () => Progress.toiletFlush = true),
        new("sprayed", () => Progress.spray = true),
        new("left hand washed", () => Progress.leftHandIsWahsed = true),
        new("right hand washed", () => Progress.rightHandIsWashed = true),
        new("left hand dry", () => Progress.leftHandIsDry = true),
        new("right hand dry", () => Progress.rightHandIsDry = true));

    public static TheoryData<string> Cases => End.Cases();

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_toilet_ends_as_the_last_finger_lifts_only_once_every_goal_is_met(string undone)
    {
        using var toilet = new ToiletPlayer(1);
        End.Play(toilet, "Lilac Spray", undone);
    }
}
