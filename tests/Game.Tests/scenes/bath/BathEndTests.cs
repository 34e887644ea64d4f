/*
 * Passes SceneEnd the bath's three goals, each met by setting its flag directly, and runs one case
 * per row that Cases yields.
 */
namespace Sudsy.Game.Tests.Scenes.Bath;

public class BathEndTests
{
    /// <summary>
    /// Read anew at each use, so the static End's goals reach the current bath.
    /// </summary>
    static BathStates States => BathPlayer.States;

    static readonly SceneEnd End = new(2f,
        new("clean feet", () => States.legsClean = true),
        new("wet hair", () => States.hairWet = true),
        new("rinsed hair", () => States.hairClean = true));

    public static TheoryData<string> Cases => End.Cases();

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_bath_ends_two_seconds_after_the_last_lift_only_once_every_goal_is_met(string undone)
    {
        using var bath = new BathPlayer(1);
        End.Play(bath, "Sponge", undone);
    }
}
