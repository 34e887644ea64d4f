using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes.Dressing;

public class DressingDropTests
{
    /// <summary>A child lets a garment go anywhere on the character, head to feet (heights from its soles), and it is put on.</summary>
    [Theory]
    [InlineData("tshirt_coral", 11.2f)]
    [InlineData("tshirt_coral", 8.6f)]
    [InlineData("pyjama_mint", 4.2f)]
    [InlineData("boots_coral", 0.8f)]
    public void A_garment_let_go_anywhere_on_the_character_is_put_on(string name, float heightFromSoles)
    {
        using var room = new DressPlayer(1);
        room.DryEverything();
        room.Lift();
        room.OpenWardrobe();
        var garment = DressPlayer.Garment(name);
        room.ScrollIntoView(garment);
        room.Press(garment.Transform.Position);
        room.Hold(1.1f);
        Assert.True(garment.GameObject == DressCupboard.instance!.selectedClothe);
        var target = DressLayout.CharacterFeet + new Vector3(0f, heightFromSoles, 0f);
        room.DragAlong(12, garment.Transform.Position, target - new Vector3(garment.xOffset, garment.yOffset, 0f));
        room.Lift();
        Assert.True(room.Run.Until(() => garment.onBodyNow, 3f), $"{name} let go at {garment.Transform.Position} is put on");
    }
}
