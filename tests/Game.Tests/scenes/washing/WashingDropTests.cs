namespace Sudsy.Game.Tests.Scenes.Washing;

/// <summary>
/// The detergents fall where a child drops them and must be taken again to pour: dropped anywhere on the
/// screen, at least half of each stays in view and uncovered, and a press at the middle of what shows takes it.
/// </summary>
public class WashingDropTests
{
    /// <summary>The other detergent is taken away: two tools may lie one on the other, and the child takes the top one first.</summary>
    [Theory]
    [InlineData("Detergent Bottle", "Powder Box", 1)]
    [InlineData("Powder Box", "Detergent Bottle", 2)]
    public void A_dropped_detergent_settles_where_it_shows_and_can_be_taken_again(string container, string other, int character)
    {
        using var washing = new WashingPlayer(character);
        var tool = ScenePlayer.Named<DetergentContainer>(container);
        EngineObject.Destroy(ScenePlayer.Find(other));
        var faults = new List<string>();
        foreach (var drop in DropReach.Points())
        {
            DropReach.Drop(washing, tool.GameObject, drop);
            faults.AddRange(DropReach.Faults(washing, tool, drop));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
