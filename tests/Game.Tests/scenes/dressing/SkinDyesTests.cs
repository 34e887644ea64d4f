/*
 * Presses the dye box to make balls, moves them over its targets and watches the box hide and
 * return as clothing changes. The ball tests start from a dried room whose box has finished
 * growing, while the last test begins during the box's first wait. Each press on the box can
 * replace dyeBallInstance, so a test that follows an older ball keeps its own reference.
 */
namespace Sudsy.Game.Tests.Scenes.Dressing;

/// <summary>The dye box and its balls in the dressing room.</summary>
public class SkinDyesTests
{
    /// <summary>Dries the character and waits for the box to grow into view.</summary>
    static DressPlayer DryRoomWithBox(int character)
    {
        var room = new DressPlayer(character);
        room.DryEverything();
        // An active touchObj alone is not enough: the box may still be growing, so the wait also
        // lasts until its tween ends. The caller disposes the returned room.
        Assert.True(room.Run.Until(() => DressPlayer.DyeBox.touchObj!.ActiveSelf && !Tween.IsTweening(DressPlayer.DyeBox.GameObject), 4f), "the box grew into view");
        return room;
    }

    static Vector3 BoxCentre => DressPlayer.DyeBox.Transform.Position;

    [Theory]
    [MemberData(nameof(DressingDryingTests.Characters), MemberType = typeof(DressingDryingTests))]
    public void A_new_ball_starts_under_the_finger_and_dyes_every_target_once_it_has_passed_over_them(int character)
    {
        using var room = DryRoomWithBox(character);
        room.Press(BoxCentre);
        room.Hold(0.1f);
        var ball = DressPlayer.DyeBox.dyeBallInstance;
        Assert.NotNull(ball);
        Assert.Equal(DressTemplatesName(character), ball!.Name.Replace("(Clone)", "").Trim());
        var finger = BoxCentre + new Vector3(1f, 1f, 0f);
        room.MoveTo(finger);
        room.Run.Frame();
        var dye = ball.GetComponent<SkinDye>()!;
        Assert.True(Vector2.Distance(new Vector2(finger.X, finger.Y + dye.yOffsetOnMouseDrag), new Vector2(ball.Transform.Position.X, ball.Transform.Position.Y)) < 0.05f,
            $"the ball follows the box's finger, at {ball.Transform.Position}");

        foreach (var target in DressPlayer.DyeBox.targetObjects)
        {
            // The ball rides yOffsetOnMouseDrag above the finger, so the finger aims that much
            // lower to bring the ball onto the target. With an offset of 1 and a target at height
            // 3, the finger goes to height 2.
            var at = target.Transform.Position - new Vector3(0f, dye.yOffsetOnMouseDrag, 0f);
            // Alternating 0.2 to the right and left keeps the ball moving while it stays close to
            // the target.
            for (int i = 0; i < 40; i++) room.MoveTo(at + new Vector3(i % 2 == 0 ? 0.2f : -0.2f, 0f, 0f));
        }
        room.Run.Frame();
        Assert.All(dye.isTargetObjectsDyed, Assert.True);
        Assert.True(DressPlayer.States.dyed);
        room.Lift();
    }

    /// <summary>
    /// Characters count from 1 and the array from 0, so character 2 takes the entry at index 1.
    /// </summary>
    static string DressTemplatesName(int character) => Sudsy.Content.DressTemplates.DyeBalls[character - 1];

    [Fact]
    public void A_ball_sent_away_by_a_newer_one_stays_put_shrunk_and_dry_until_it_goes()
    {
        using var room = DryRoomWithBox(2);
        room.Press(BoxCentre);
        room.Hold(0.1f);
        var old = DressPlayer.DyeBox.dyeBallInstance!;
        var onTummy = DressPlayer.DyeBox.targetObjects[0].Transform.Position - new Vector3(0f, old.GetComponent<SkinDye>()!.yOffsetOnMouseDrag, 0f);
        for (int i = 0; i < 30; i++) room.MoveTo(onTummy + new Vector3(i % 2 == 0 ? 0.2f : -0.2f, 0f, 0f));
        room.Lift();
        room.Press(BoxCentre);
        room.Hold(0.1f);
        var newer = DressPlayer.DyeBox.dyeBallInstance;
        Assert.True(newer && newer != old, "the second press made a new ball");
        var oldDye = old.GetComponent<SkinDye>()!;
        // Recorded after the newer ball exists; the finger then sweeps from 1 left of the box to
        // 0.9 right of it, and the old ball must not follow.
        var at = old.Transform.Position;
        for (int i = 0; i < 20; i++) room.MoveTo(BoxCentre + new Vector3(-1f + i * 0.1f, 2f, 0f));
        Assert.Equal(at, old.Transform.Position);
        Assert.True(old, "the old ball waits for its dye to fade");
        Assert.False(oldDye.dyeParticleSystem!.EmissionEnabled);
        Assert.False(oldDye.showedUp);
        room.Lift();
        room.Run.Seconds(10f);
        // The variable still holds its reference; it converts to false because the engine object
        // behind it has been destroyed.
        Assert.False(old, "the old ball is gone once its dye has faded");
    }

    [Fact]
    public void Dressing_during_the_boxs_first_wait_keeps_it_hidden_when_the_wait_ends()
    {
        using var room = new DressPlayer(3);
        room.DryEverything();
        var box = DressPlayer.DyeBox;
        // This flag is already true while touchObj is inactive, so it marks that the appearance
        // has begun, not that the box can be seen.
        Assert.True(box.apeared, "the box is on its way");
        Assert.False(box.touchObj!.ActiveSelf);
        // Set directly, without a garment from the wardrobe, so that the box finds a top worn when
        // its wait runs out.
        BodyClothes.instance!.top = true;
        room.Run.Seconds(box.appearDelayTime + 1f);
        Assert.True(box.disapeared);
        Assert.False(box.touchObj.ActiveSelf);
        Assert.False(box.spriteRenderer!.Enabled);

        BodyClothes.instance.top = false;
        // Measured by apearTime instead of appearDelayTime, because the return must not repeat the
        // first wait.
        room.Run.Seconds(box.apearTime + 0.1f);
        Assert.True(box.touchObj.ActiveSelf, "undressed again, it shows at once");
    }
}
