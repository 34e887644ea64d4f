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

    /// <summary>
    /// A worn garment is drawn over the body part it belongs to where the character's own outfit of that part
    /// is drawn (a T-shirt's sleeves standing out on both sides), so it leaves the shorts under it showing and
    /// socks sit on the feet.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_worn_garment_covers_the_box_of_the_characters_own_outfit_for_its_body_part(int character)
    {
        using var room = new DressPlayer(character);
        room.DryEverything();
        room.Lift();
        room.OpenWardrobe();
        foreach (var name in new[] { "tshirt_coral", "shorts_sky", "socks_coral" }) room.Dress(name);
        var kind = CharacterKind.All[character - 1];
        var body = CharacterCreator.instance!.character!.Transform;
        foreach (var part in new[] { "topNBottom", "bottom", "socks_L", "socks_R" })
        {
            var shown = body.FindDeep(part)!.GameObject.GetComponent<SpriteRenderer>()!;
            Assert.True(shown.Enabled, $"{part} is drawn");
            var worn = shown.Sprite;
            var drawn = shown.Bounds;
            shown.Sprite = CharacterAssembler.PictureOf(kind, part);
            var own = shown.Bounds;
            shown.Sprite = worn;
            // Sleeves may stand out on both sides; the garment's top and its middle are the outfit's.
            bool covers = MathF.Abs(drawn.Max.Y - own.Max.Y) < 0.01f && MathF.Abs(drawn.Center.X - own.Center.X) < 0.01f
                && drawn.Min.X <= own.Min.X + 0.01f && drawn.Max.X >= own.Max.X - 0.01f && MathF.Abs(drawn.Min.Y - own.Min.Y) < 0.01f;
            Assert.True(covers, $"{part}: {drawn} where the own outfit covers {own}");
        }
    }
}
