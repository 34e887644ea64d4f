/*
 * Runs the shared SceneEnd check on the dressing room once per case, each case naming the goal to
 * leave undone.
 */
namespace Sudsy.Game.Tests.Scenes.Dressing;

public class DressingEndTests
{
    /// <summary>
    /// Looked up on each use, because the static End outlives each room and its lambdas must reach
    /// the states of the current one.
    /// </summary>
    static DressStates States => DressPlayer.States;

    /// <summary>
    /// Puts the garment on directly, without opening the wardrobe.
    /// </summary>
    static void Wear(string garment) => BodyClothes.instance!.Wear(DressPlayer.Garment(garment), false);

    /// <summary>Body paint is free play: it is left undone in every case.</summary>
    static readonly SceneEnd End = new(2f,
        new("body dry", () => States.dryBody = true),
        new("hair dry", () => States.dryHairs = true),
        new("hair combed", () => States.hairCombed = true),
        new("perfumed", () => States.perfume = true),
        new("top on", () => Wear("tshirt_coral")),
        new("bottom on", () => Wear("shorts_sky")),
        new("socks on", () => Wear("socks_coral")));

    public static TheoryData<string> Cases => End.Cases();

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_dressing_ends_two_seconds_after_the_last_lift_only_once_every_goal_is_met(string undone)
    {
        using var room = new DressPlayer(1);
        End.Play(room, "Towel", undone);
        Assert.False(States.dyed);
    }
}
