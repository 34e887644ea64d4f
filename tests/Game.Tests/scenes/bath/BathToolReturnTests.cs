namespace Sudsy.Game.Tests.Scenes.Bath;

/// <summary>
/// Every tool of the bath that flies home is back where it lay within two seconds wherever it is let go: in a
/// top corner, by the tub or over the character, not drifting across the room for ten.
/// </summary>
public class BathToolReturnTests
{
    static readonly Vector3[] DropPoints = [new(-7.5f, 11f, 0f), new(7.5f, 11f, 0f), new(-7.5f, -11f, 0f), new(0f, 0f, 0f)];

    [Theory]
    [InlineData(true, "Bubble Wand")]
    [InlineData(true, "Foam Bottle 1")]
    [InlineData(true, "Foam Bottle 3")]
    [InlineData(false, "Sponge")]
    [InlineData(false, "Shampoo")]
    public void A_tool_let_go_anywhere_is_home_within_two_seconds(bool playMode, string name)
    {
        using var bath = new BathPlayer(1, playMode);
        var tool = ScenePlayer.Find(name).Transform;
        var home = tool.Position;
        var late = new List<string>();
        foreach (var drop in DropPoints)
        {
            bath.PickUp(name);
            bath.DragAlong(10, home, drop);
            bath.Hold(0.3f);
            bath.Lift();
            if (!bath.Run.Until(() => Vector3.Distance(tool.Position, home) < 0.01f, 2f))
                late.Add($"{name} let go at {drop} is at {tool.Position} 2 s later, not home at {home}");
            bath.Seconds(0.5f);
        }
        Assert.True(late.Count == 0, string.Join("\n", late));
    }
}
