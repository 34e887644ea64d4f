/*
 * Plays one toilet scene through two trips to the sink and back, checking that the tummy's size in
 * the toilet room depends on whether it was emptied, not on the rooms visited.
 */
namespace Sudsy.Game.Tests.Scenes.Toilet;

public class ToiletTummyTests
{
    [Fact]
    public void The_tummy_starts_full_stays_full_across_the_rooms_and_is_small_again_on_return_once_emptied()
    {
        using var toilet = new ToiletPlayer(1);
        toilet.Seconds(1f);
        Assert.True(ToiletPlayer.Emotions.IsStomachBig());
        toilet.GoTo("Sink Button", toToilet: false);
        toilet.GoTo("Toilet Button", toToilet: true);
        toilet.Seconds(1f);
        Assert.True(ToiletPlayer.Emotions.IsStomachBig(), "a visit to the sink does not empty the tummy");

        toilet.EmptyStomach();
        Assert.True(toilet.Run.Until(() => ToiletPlayer.Emotions.IsStomachSmall(), 2f), "the emptied tummy shrinks");
        toilet.GoTo("Sink Button", toToilet: false);
        // Set big while at the sink, so the small stomach seen below has to come from the return
        // to the toilet room and is not just left over.
        ToiletPlayer.Emotions.MakeStomachBig();
        toilet.GoTo("Toilet Button", toToilet: true);
        Assert.True(toilet.Run.Until(() => ToiletPlayer.Emotions.IsStomachSmall(), 2f), "back in the toilet room the tummy is small again");
    }
}
