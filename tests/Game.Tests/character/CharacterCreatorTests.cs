/*
 * Exercises the creator that builds a scene's character from a chosen number. Each test starts a
 * CharacterRoom with that number and a setup callback that fills in the creator's fields, then
 * inspects the built character, its materials and the logged warnings. Numbers 1 to 4 select Boy,
 * Girl, Cat and Dog. With 0, or a number that has no character, the creator falls back to the one
 * set in the scene. Body and hair materials are looked up by character kind.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Character;

public class CharacterCreatorTests
{
    [Theory]
    [InlineData(0, "Girl", 1.1f)] // a scene opened directly keeps its own character
    [InlineData(1, "Boy", 1f)]
    [InlineData(2, "Girl", 1.1f)]
    [InlineData(3, "Cat", 0.9f)]
    [InlineData(4, "Dog", 0.95f)]
    public void Builds_the_chosen_template_scaled_masked_and_with_the_loose_parts_on_its_anchors(int chosen, string template, float size)
    {
        var mask = new Texture2D("mask", 4, 4);
        // Declared outside because the callback creates the objects and the checks below need them
        // after the room has started.
        Transform? mouth = null, dirt = null;
        using var room = CharacterRoom.Start(chosen, (creator, _) =>
        {
            creator.maskTexture = mask;
            creator.textureOffset = new Vector2(0f, 0.25f);
            mouth = new GameObject("Loose mouth").Transform;
            dirt = new GameObject("Loose dirt").Transform;
            creator.mouth = mouth;
            // The empty first slot must be skipped without moving the others up: the object at
            // index 1 has to land on the face's anchor 1.
            creator.dirtPlaces = [null, dirt];
        });
        var character = room.Character;
        // Only the start is compared, so the built object's name may carry a suffix.
        Assert.StartsWith(template, character.Name);
        Assert.Equal(size, character.Transform.LocalScale.X, 4);
        Assert.Same(room.Creator.Transform, character.Transform.Parent);
        var places = character.GetComponent<CharacterPlaces>()!;
        Assert.Same(places, room.Creator.characterPlaces);
        var body = places.bodyRenderer!.SharedMaterial!;
        Assert.Same(mask, body.GetTexture(CharacterCreator.MaskTextureProperty));
        Assert.Equal(new Vector2(0f, 0.25f), body.GetTextureOffset(CharacterCreator.MaskTextureProperty));
        Assert.Same(places.mouth, mouth!.Parent);
        Assert.Same(places.dirtsOnFace[1], dirt!.Parent);
        // Having the right parent is not enough; the loose mouth must also sit at its anchor,
        // without an offset kept from where it was made.
        Assert.True(Vector3.Distance(places.mouth!.Position, mouth.Position) < 1e-4f);
        Assert.Same(places.characterHairMorpher, room.Creator.characterHairMorpher);
        Assert.Same(places.topNBottom, room.Creator.top);
        Assert.NotNull(character.Transform.FindDeep(CharacterAnimationHandler.LeftPupilName));
        Assert.NotNull(character.Transform.FindDeep(CharacterAnimationHandler.RightPupilName));
        Assert.Empty(room.Warnings);
    }

    [Fact]
    public void A_number_without_template_or_hair_material_is_logged_and_builds_nothing()
    {
        // Choosing 0 leaves whichToCreate in force, so the 7 set here is what gets looked up. Both
        // the hair material and the template are missing, and each is reported.
        using var room = CharacterRoom.Start(0, (creator, _) => { creator.whichToCreate = 7; });
        Assert.Null(room.Creator.character);
        Assert.Contains(room.Warnings, w => w.Contains("no hair material"));
        Assert.Contains(room.Warnings, w => w.Contains("no character 7"));
    }

    /// <summary>
    /// These lie just outside the valid numbers on either side. The warning names the number asked
    /// for, while the scene's Girl is built.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void A_chosen_number_without_a_character_leaves_the_scenes_own_character_standing(int chosen)
    {
        using var room = CharacterRoom.Start(chosen);
        Assert.StartsWith("Girl", room.Character.Name);
        Assert.Contains(room.Warnings, w => w.Contains($"no character {chosen}"));
    }

    [Fact]
    public void Hair_mask_follows_the_scene_and_the_start_flags_pick_wet_first()
    {
        using var room = CharacterRoom.Start(3, (creator, _) =>
        {
            creator.needToMaskHairs = true;
            // Wet and tidy are both requested, so the check on the hair state below shows which
            // one takes precedence.
            creator.needToStartWet = true;
            creator.needToStartTidy = true;
            creator.needToSetBrushingSpeed = true;
        });
        // Read from the material looked up for the kind, not from the built character.
        Assert.Equal(1f, CharacterMaterials.Hair(CharacterKind.Cat).GetFloat(CharacterCreator.MaskOpacityProperty));
        Assert.Equal(CharacterHairMorpher.HairState.Wet, room.Creator.characterHairMorpher!.currHairState);
        Assert.Equal(0.4f, room.Creator.characterHairMorpher.brushingSpeed);
    }

    [Fact]
    public void A_dye_scene_without_its_dye_body_object_logs_and_keeps_the_materials()
    {
        using var room = CharacterRoom.Start(1, (creator, _) =>
        {
            creator.isSceneWithDyes = true;
            // Four dyes are supplied, one for each character, so the missing scene object is the
            // only thing that stops the change.
            creator.materialForDyes = [new Material(), new Material(), new Material(), new Material()];
        });
        Assert.Contains(room.Warnings, w => w.Contains("indenukas_kunas_01"));
        Assert.Same(CharacterMaterials.Body(CharacterKind.Boy), room.Character.GetComponent<CharacterPlaces>()!.bodyRenderer!.SharedMaterial);
    }

    [Fact]
    public void A_dye_scene_gives_the_characters_body_its_dye_material()
    {
        var dyes = new[] { new Material(), new Material(), new Material(), new Material() };
        using var room = CharacterRoom.Start(3, (creator, _) =>
        {
            creator.isSceneWithDyes = true;
            creator.materialForDyes = [.. dyes];
            // The scene object that the previous test leaves out. It carries the Cat's body
            // material, matching the chosen character.
            var dyeBody = new GameObject("indenukas_kunas_01").AddComponent<SpriteRenderer>();
            dyeBody.SharedMaterial = CharacterMaterials.Body(CharacterKind.Cat);
        });
        var places = room.Character.GetComponent<CharacterPlaces>()!;
        // The dyes are listed in the order of the characters, counted from zero, so character 3
        // takes index 2.
        Assert.Same(dyes[2], places.bodyRenderer!.SharedMaterial);
        Assert.Equal(GameLayers.Objects3D, places.head!.GameObject.Layer);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void Delete_for_characters_removes_only_for_the_listed(int chosen, bool kept)
    {
        // Created during setup, so the object is already there when the room starts and can react
        // to the chosen number.
        using var room = CharacterRoom.Start(chosen, (_, _) =>
            new GameObject("Child only").AddComponent<DeleteForCharacters>().charactersToDelete = [1, 2]);
        // Find gives null once the object is gone, so "kept" is simply whether it is still found.
        Assert.Equal(kept, GameObject.Find("Child only") is not null);
    }
}
