/*
 * Reaches the dressing room by tapping through the menu instead of loading it directly, so the
 * character choice has to survive the change of scene. The character is tapped first, because the
 * scene cards are tapped only once the SceneSelect screen is reached.
 */
using Sudsy.Content;
using Sudsy.Game.Tests.Menu;

namespace Sudsy.Game.Tests.Scenes.Dressing;

public class DressingRoadTests
{
    /// <summary>
    /// The number is the value whichToCreate must hold after that button was tapped.
    /// </summary>
    [Theory]
    [InlineData("Character_girl", 2)]
    [InlineData("Character_dog", 4)]
    public void The_menus_dressing_card_opens_the_room_with_the_chosen_character_dripping(string characterButton, int character)
    {
        using var stage = new MenuStage(MenuParts.MenuScene);
        stage.Settle();
        stage.Tap(characterButton);
        Assert.True(stage.Until(() => SceneDivider.whichScreen == MenuScreens.SceneSelect, 3f));
        stage.Settle();
        stage.Tap("Scene_dressing");
        Assert.True(stage.Until(() => stage.SceneName == DressScene.Name, 5f), "the dressing room opens");
        // Gives the emitters time to release particles, since the check below counts live ones.
        stage.Run.Seconds(1f);
        Assert.Equal(character, CharacterCreator.instance!.whichToCreate);
        var towel = GameObject.Find("Towel")!.GetComponent<DressTowel>()!;
        Assert.All(towel.wetPlaces, place => Assert.True(place.GetComponent<ParticleEmitter>()!.ParticleCount > 0, $"{place.Name} drips"));
        Assert.Equal(CharacterHairMorpher.HairState.Wet, CharacterCreator.instance.characterHairMorpher!.currHairState);
    }
}
