namespace Sudsy.Game.Tests.Scenes.Dressing;

public class DressingToolsOverWardrobeTests
{
    /// <summary>
    /// The comb combing the top of the hair and the perfume sprayed at the face reach up under the wardrobe's
    /// bottom edge: wherever a held tool overlaps the wardrobe, it is drawn by a camera that draws after the
    /// wardrobe's, so the wardrobe never hides it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_tool_held_up_at_the_head_is_drawn_in_front_of_the_wardrobe(int character)
    {
        using var room = new DressPlayer(character);
        room.DryEverything();
        var wardrobe = ScenePlayer.Named<SpriteRenderer>("Wardrobe Body");
        float wardrobeDepth = DepthOfCameraDrawing(wardrobe.GameObject.Layer);
        var hairTop = DressPlayer.HeadCentre with { Y = DressPlayer.Dryer.maxY };
        foreach (var (tool, point) in new (DroppingInTool, GameObject)[]
                 { (DressPlayer.Comb, DressPlayer.Comb.entryObj!), (DressPlayer.Perfume, DressPlayer.Perfume.perfumeEntry!) })
        {
            room.TakeDroppedIn(tool);
            room.Aim(tool, point, hairTop);
            int overlapping = 0;
            foreach (var picture in tool.GetComponentsInChildren<SpriteRenderer>())
            {
                if (!picture.Enabled || !picture.Bounds.Intersects(wardrobe.Bounds)) continue;
                overlapping++;
                Assert.True(DepthOfCameraDrawing(picture.GameObject.Layer) > wardrobeDepth,
                    $"{picture.Name} held at the top of the hair is drawn under the wardrobe");
            }
            Assert.True(overlapping > 0, $"the {tool.Name} held at the top of the hair reaches the wardrobe");
            room.Lift();
            room.Run.Seconds(1.5f);
        }
    }

    /// <summary>The depth of the last camera that draws the layer: what it draws lies over what the earlier ones drew.</summary>
    static float DepthOfCameraDrawing(int layer)
        => EngineObject.FindObjectsOfType<Camera>().Where(c => (c.CullingMask & (1 << layer)) != 0).Max(c => c.Depth);
}
