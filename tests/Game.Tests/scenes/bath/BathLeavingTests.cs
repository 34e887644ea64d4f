namespace Sudsy.Game.Tests.Scenes.Bath;

/// <summary>Leaving the bathroom in the middle of play: nothing of it may follow the child into the menu.</summary>
public class BathLeavingTests
{
    [Fact]
    public void The_back_key_with_the_shower_spraying_leaves_its_loop_behind()
    {
        using var bath = new BathPlayer(1);
        bath.PickUp("Shower");
        var loop = AudioPlayer.instance!.sfxLoopingPlayer;
        Assert.True(loop.IsPlaying);

        bath.Run.PressKey(Key.Escape);
        bath.Run.Frames(30);

        Assert.Equal("Menu", bath.Run.Runtime.Scenes.ActiveScene?.Name);
        Assert.False(loop.IsPlaying);
        Assert.Null(loop.Clip);
    }
}
