using Sudsy.Content;

namespace Sudsy.Game.Tests.Kit;

/// <summary>
/// The care-scene table is the one place a new scene is named: its loading-picture places and its card
/// pictures are read from it, so a gap or a clash there shows the wrong room while loading.
/// </summary>
public class CareScenesTests
{
    [Fact]
    public void Loading_places_are_each_used_once_and_every_scene_and_card_exists()
    {
        ContentCatalog.RegisterAll();
        var places = CareScenes.All.Select(s => s.LoadOrder).Order().ToArray();
        Assert.Equal(Enumerable.Range(0, CareScenes.All.Length), places);
        Assert.Equal(CareScenes.All.Length, CareScenes.NamesInLoadOrder.Distinct().Count());
        foreach (var scene in CareScenes.All)
        {
            Assert.True(SceneCatalog.Contains(scene.Name), scene.Name + " has a builder");
            Assert.True(Art.Exists("ui/card_scene_" + scene.Card), scene.Name + " has its card picture");
        }
    }
}
