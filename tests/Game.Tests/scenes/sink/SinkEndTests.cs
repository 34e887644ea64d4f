/*
 * Lists the sink's goals as named actions and hands them to the shared SceneEnd check, which is
 * run once per case with the name of the goal left undone. The actions set the flags directly, so
 * no task is played out here.
 */
namespace Sudsy.Game.Tests.Scenes.Sink;

public class SinkEndTests
{
    static SinkSceneStates States => SinkPlayer.States;

    /// <summary>
    /// The lambdas read States only when they run, because the scene's instance does not exist
    /// until a SinkPlayer has been built.
    /// </summary>
    static readonly SceneEnd End = new(1f,
        new("left hand washed", () => States.washedHandLeft = true),
        new("right hand washed", () => States.washedHandRight = true),
        new("teeth brushed", () => States.washedTeeths = true),
        new("face wiped", () => States.washedFace = true),
        new("nails cut", () => States.scissors = true),
        new("hair combed", () => States.comb = true),
        new("nose wiped", () => States.nose = true),
        // With the nose clean the box meets this one by itself, unless a tissue lies about.
        new("tissues in the bin", () => States.noTissue = true, LeaveATissueOut),
        new("pads in the bin", () => States.noWool = true));

    static void LeaveATissueOut(ScenePlayer player)
    {
        // The cast holds because the theory below passes a SinkPlayer to End.Play.
        var sink = (SinkPlayer)player;
        sink.PutDownOnCounter(sink.TakeTissue());
    }

    public static TheoryData<string> Cases => End.Cases();

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_sink_ends_a_second_after_the_last_lift_only_once_every_goal_is_met(string undone)
    {
        using var sink = new SinkPlayer(1);
        End.Play(sink, "Comb", undone);
    }
}
