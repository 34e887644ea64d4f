using Sudsy.Content;
using Sudsy.Game.Tests.Scenes.Dressing;
using Sudsy.Game.Tests.Scenes.Toilet;

namespace Sudsy.Game.Tests.Scenes.Common;

/// <summary>The drying towel of the toilet's sink room and of the dressing room, through the real touch path.</summary>
public class DryingTowelTests
{
    public static TheoryData<string> Rooms => new() { ToiletScene.Name, DressScene.Name };

    /// <summary>The room with its towel held, and a dripping place for it.</summary>
    static (ScenePlayer Room, DryingTowel Towel, GameObject Place) TowelInHand(string scene)
    {
        ScenePlayer room;
        GameObject place;
        if (scene == ToiletScene.Name)
        {
            var toilet = new ToiletPlayer(1);
            toilet.GoTo("Sink Button", toToilet: false);
            place = ToiletPlayer.Hand(left: true).wetPlace!;
            room = toilet;
        }
        else
        {
            room = new DressPlayer(1);
            place = DressPlayer.LastWetPlace;
        }
        place.GetComponent<ParticleEmitter>()!.RateOverTime = 6f;
        var towel = ScenePlayer.Named<DryingTowel>("Towel");
        towel.startingEmmisionRate = 6f;
        room.PickUp("Towel");
        room.Seconds(0.5f);
        return (room, towel, place);
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_towel_that_stops_on_a_wet_place_ends_the_smile_a_moment_later_and_costs_nothing_while_held_still(string scene)
    {
        var (room, towel, place) = TowelInHand(scene);
        using var _ = room;
        var onPlace = DressPlayer.FingerFor(towel, towel.entryObj!, place.Transform.Position);
        for (int i = 0; i < 30; i++) room.MoveTo(onPlace + new Vector3(i % 2 == 0 ? 0.3f : -0.3f, 0f, 0f));
        Assert.True(ScenePlayer.Emotions.IsSmilingLoop(), "rubbing smiles");
        float rate = place.GetComponent<ParticleEmitter>()!.RateOverTime;
        Assert.True(rate < 6f, "rubbing dries");

        room.Hold(0.25f);
        Assert.True(ScenePlayer.Emotions.IsSmilingLoop(), "the smile lasts a moment");
        Assert.True(room.Run.Until(() => !ScenePlayer.Emotions.IsSmilingLoop(), 1f), "the smile ends while the towel rests on the place");
        // A towel at rest starts nothing a frame; the room itself may allocate once in a while (a reminder, a blink).
        int allocatingFrames = 0;
        for (int f = 0; f < 120; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            room.Run.Frame();
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocatingFrames++;
        }
        Assert.True(allocatingFrames <= 2, $"{allocatingFrames} of 120 frames with the towel at rest allocated");
        Assert.Equal(rate, place.GetComponent<ParticleEmitter>()!.RateOverTime);
    }
}
