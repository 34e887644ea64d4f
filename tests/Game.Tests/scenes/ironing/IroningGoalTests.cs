namespace Sudsy.Game.Tests.Scenes.Ironing;

/// <summary>A batch ends once its fifth garment lies in its drawer and no finger holds a tool, whichever character irons.</summary>
public class IroningGoalTests
{
    [Theory]
    [MemberData(nameof(ScenePlayer.EveryCharacter), MemberType = typeof(ScenePlayer))]
    public void Four_garments_put_away_leave_the_batch_open_and_the_fifth_ends_it_once_the_iron_is_let_go(int character)
    {
        using var scene = new IroningPlayer(character);
        var exit = ExitButton.instance!;
        for (int i = 0; i < 4; i++)
        {
            scene.PlayOne();
            Assert.False(IroningPlayer.States.allClothesIroned, $"{i + 1} of five garments put away");
        }
        scene.Seconds(2f);
        Assert.False(exit.readyForExit);

        var last = scene.TakeFromBasket();
        scene.IronSmooth(last);
        scene.Lift();
        scene.FoldAll(last);
        scene.PutAway(last);
        scene.PickUpIron();
        Assert.True(scene.Run.Until(() => last.isInDresser, 3f), "the fifth garment lands in its drawer");
        scene.Hold(2f);
        Assert.True(IroningPlayer.States.allClothesIroned);
        Assert.False(exit.readyForExit, "the end waits for the iron to be let go");

        scene.Lift();
        SceneEnd.ExpectExit(scene, 1.5f);
        SceneEnd.ExpectHomeOnTap(scene);
    }

    /// <summary>Only a finished garment can be lifted off the table: a wrinkled one swept up to the dresser stays there and does not count.</summary>
    [Fact]
    public void A_garment_not_yet_ironed_and_folded_stays_on_the_table_when_swept_up_to_the_dresser()
    {
        using var scene = new IroningPlayer();
        var garment = scene.TakeFromBasket();
        var onTable = garment.Transform.Position;

        scene.Press(onTable);
        scene.DragAlong(6, onTable, onTable with { Y = 3f });
        scene.Lift();
        scene.Seconds(3f);
        Assert.False(garment.isIroned);
        Assert.False(garment.isInDresser, "an unfinished garment does not go into its drawer");
        Assert.Equal(onTable, garment.Transform.Position);
        Assert.False(IroningPlayer.States.allClothesIroned);
    }
}
