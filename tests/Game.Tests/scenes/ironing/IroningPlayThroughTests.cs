/*
 * Plays the ironing scene through IroningPlayer's scripted finger, once for correctness over more
 * than one batch and once for garbage. The first test relies on PlayOne returning only when a
 * garment is in its drawer, so the exit timing is measured from the fifth landing. The second
 * brings the scene to a steady state before Allocated measures a stretch of frames.
 */
namespace Sudsy.Game.Tests.Scenes.Ironing;

public class IroningPlayThroughTests
{
    [Fact]
    public void A_batch_of_five_ends_with_the_exit_button_readied_once_and_the_next_batch_plays_the_same_way()
    {
        using var scene = new IroningPlayer(2);
        var exit = ExitButton.instance!;
        var first = new List<DressMover>();
        for (int i = 0; i < 5; i++)
        {
            first.Add(scene.PlayOne());
            Assert.False(exit.readyForExit);
        }
        // Clothe types count from 1 while the shuffle list counts from 0, hence the minus one.
        foreach (var garment in first)
            Assert.Same(garment.shuffle, ClotheStateReset.instance!.shuffle[garment.ironningItemRoot!.GetComponent<ClotheTextureChanger>()!.clotheType - 1]);

        // Together these two waits put the exit between 1.4 and 1.6 seconds after the fifth
        // garment lands.
        scene.Run.Seconds(1.4f);
        Assert.False(exit.readyForExit);
        scene.Run.Seconds(0.2f);
        Assert.True(exit.readyForExit);
        Assert.All(first, g => Assert.False(g));

        scene.Run.Seconds(3.5f);
        Assert.False(IroningPlayer.States.allClothesIroned);
        Assert.Equal(0, IroningPlayer.Basket.howManyOutside);
        var next = scene.PlayOne();
        Assert.True(next.isInDresser);
        scene.Run.Seconds(2f);
        // The count covers both batches, so a second one-shot on this player at any point would
        // make it 2.
        Assert.Equal(1, AudioPlayer.instance!.sfxPlayer2.OneShotsStarted);
    }

    /// <summary>Once the batch is laid out, a garment resting on the table, and one being ironed, cost no garbage.</summary>
    [Fact]
    public void A_steady_frame_with_a_garment_on_the_table_allocates_nothing()
    {
        using var scene = new IroningPlayer();
        var garment = scene.TakeFromBasket();
        scene.Seconds(10f);
        Assert.Equal(0L, Allocated(() => scene.Seconds(2f)));

        var item = IroningPlayer.ItemOf(garment);
        var spot = item.editableMesh!.Transform.TransformPoint(item.endVerticles[item.endVerticles.Length / 2]);
        scene.PickUpIron();
        scene.HoldTipAt(spot, () => false, 2f);
        // The finger rests on the garment: the iron irons every frame; moving the scripted finger allocates in the test's input, not the game.
        Assert.Equal(0L, Allocated(() => scene.Seconds(1f)));
        // The tip rests for 2 + 1 = 3 seconds, so a timer above 2.5 shows the zero was not
        // measured on an idle iron.
        Assert.True(item.verticleIroningTimer.Max() > 2.5f, "the iron was ironing meanwhile");
    }

    /// <summary>
    /// The caller's delegate exists before the first reading, so creating it is not counted. The
    /// counter is per thread, so the frames must run on the calling thread.
    /// </summary>
    static long Allocated(Action frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
