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

    /// <summary>
    /// One pair of hands is drawn at a time: in the sink room the basin's hands are the character's, resting on
    /// the rim or raised to the held soap or towel, and back in the toilet room the character's own come back.
    /// </summary>
    [Theory]
    [MemberData(nameof(ToiletPlayThroughTests.Characters), MemberType = typeof(ToiletPlayThroughTests))]
    public void One_pair_of_hands_is_drawn_in_either_room_whatever_tool_is_held(int character)
    {
        using var toilet = new ToiletPlayer(character);
        Assert.Equal(2, DrawnHands(toilet));
        toilet.GoTo("Sink Button", toToilet: false);
        Assert.Equal(2, DrawnHands(toilet));
        foreach (var tool in new[] { "Soap", "Towel" })
        {
            toilet.PickUp(tool);
            var hand = ToiletPlayer.Hand(left: true);
            Assert.True(toilet.Run.Until(() => Vector2.Distance(hand.Transform.Position.XY(), hand.withSoapPosition.XY()) < 0.05f, 2f), $"the hands rise to the {tool}");
            Assert.Equal(2, DrawnHands(toilet));
            toilet.Lift();
            toilet.Seconds(1f);
        }
        toilet.GoTo("Toilet Button", toToilet: true);
        Assert.Equal(2, DrawnHands(toilet));
    }

    /// <summary>The soap bubbles rising from the mouth in the sink room stay in that room: none is seen in the toilet room.</summary>
    [Fact]
    public void The_soap_bubbles_stay_behind_in_the_sink_room()
    {
        using var toilet = new ToiletPlayer(2);
        toilet.GoTo("Sink Button", toToilet: false);
        toilet.SoapHands();
        Assert.True(toilet.Run.Until(() => ShownBubbles() > 0, 3f), "bubbles rise from the mouth while the hands foam");
        toilet.GoTo("Toilet Button", toToilet: true);
        Assert.Equal(0, ShownBubbles());
    }

    static int ShownBubbles() => EngineObject.FindObjectsOfType<Bubble>().Count(b => b.GameObject.ActiveInHierarchy);

    /// <summary>Hand pictures drawn anywhere in the scene, the character's own and the basin's (their dirt not counted).</summary>
    static int DrawnHands(ToiletPlayer toilet)
    {
        int count = 0;
        foreach (var root in toilet.Run.Runtime.Scenes.ActiveScene.GetRootObjects())
            foreach (var picture in root.GetComponentsInChildren<SpriteRenderer>())
                if (picture.IsVisible && picture.Color.A > 0.02f && picture.Sprite is { } sprite && !sprite.Name.Contains("dirt", StringComparison.Ordinal)
                    && (sprite.Name.Contains("/hand_", StringComparison.Ordinal) || sprite.Name.Contains("/paw_", StringComparison.Ordinal))) count++;
        return count;
    }
}
