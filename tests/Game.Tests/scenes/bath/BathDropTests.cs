namespace Sudsy.Game.Tests.Scenes.Bath;

/// <summary>
/// The shower hangs where it is let go, by its hose: let go anywhere, even up in a corner under the home button or
/// behind a curtain, it comes to rest whole in sight, clear of the button, and a press on it takes it again.
/// </summary>
public class BathDropTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 4)]
    public void A_shower_let_go_anywhere_rests_in_sight_clear_of_the_home_button(bool bathMode, int character)
    {
        using var bath = new BathPlayer(character, bathMode);
        var shower = ScenePlayer.Named<Shower>("Shower");
        var faults = new List<string>();
        foreach (var drop in DropReach.Points())
        {
            DropReach.Drop(bath, shower.GameObject, drop);
            faults.AddRange(DropReach.Faults(bath, shower, drop));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
