/*
 * Changes foamList by hand and runs a frame after each change, because the generator notices a
 * change only when a frame runs. Its grandParent leads it to the hand, whose invisiblePlaceOnHand
 * is the layer that gets its colour back.
 */
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Common;

/// <summary>A foam place on a hand gives the hand's hidden dirt back whenever its last blob is washed off.</summary>
public class FoamPlaceHandTests
{
    static readonly Color Hidden = new(1f, 1f, 1f, 0.8f);

    public static TheoryData<Type> Hands => new() { typeof(SinkHands), typeof(ToiletSinkHands) };

    [Theory]
    [MemberData(nameof(Hands))]
    public void The_last_blob_going_brings_the_hands_hidden_dirt_back_each_time(Type handType)
    {
        using var stage = new KitStage();
        var hand = new GameObject("Hand");
        var layer = new GameObject("Hidden Dirt", hand.Transform).AddComponent<SpriteRenderer>();
        layer.Color = Hidden;
        // The cast to the shared base lets one test serve both kinds of hand.
        var hands = (SinkHandsCommon)hand.AddComponent(handType);
        hands.invisiblePlaceOnHand = layer;
        var place = new GameObject("Foam Place", hand.Transform).AddComponent<FoamsOnBodyGenerator>();
        place.grandParent = hand;
        stage.Run.Frames(2);

        // The second round catches a hand that gives its dirt back only the first time.
        for (int round = 0; round < 2; round++)
        {
            layer.Color = Hidden.WithAlpha(0.1f);
            place.foamList.Add(new GameObject("Blob"));
            place.foamList.Add(new GameObject("Blob"));
            // Lets the generator see two blobs, so that the later emptying is a change from some
            // to none.
            stage.Run.Frame();
            place.foamList.RemoveAt(0);
            stage.Run.Frame();
            // One blob is left, so the layer must keep its faded 0.1; only the step to zero brings
            // back 0.8.
            Assert.Equal(0.1f, layer.Color.A, 3);
            place.foamList.Clear();
            stage.Run.Frame();
            Assert.Equal(Hidden, layer.Color);
        }
    }

    [Fact]
    public void A_place_without_a_hand_only_keeps_its_count()
    {
        using var stage = new KitStage();
        // No grandParent is set, so the step from one blob to none has no hand to tell and must
        // still bring the count down to zero.
        var place = new GameObject("Foam Place").AddComponent<FoamsOnBodyGenerator>();
        place.foamList.Add(new GameObject("Blob"));
        stage.Run.Frame();
        place.foamList.Clear();
        stage.Run.Frame();
        Assert.Equal(0, place.lastFoamCount);
    }
}
