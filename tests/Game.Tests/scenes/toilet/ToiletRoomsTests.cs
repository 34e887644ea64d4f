namespace Sudsy.Game.Tests.Scenes.Toilet;

public class ToiletRoomsTests
{
    [Fact]
    public void The_sink_button_swaps_to_the_sink_room_behind_the_curtains()
    {
        using var toilet = new ToiletPlayer(1);
        var rooms = ToiletPlayer.Rooms;
        Assert.True(rooms.toiletRootObj!.ActiveSelf);
        Assert.False(rooms.sinkRootObj!.ActiveSelf);
        toilet.Tap("Sink Button");
        Assert.True(toilet.Run.Until(() => !rooms.toiletScene, 2f), "the rooms swap once the curtains have closed");
        Assert.True(rooms.sinkRootObj.ActiveSelf);
    }
}
