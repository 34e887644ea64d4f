namespace Sudsy.Game.Tests.Scenes.Bath;

/// <summary>The tap is seen whole whichever character sits in the tub: none of its pictures is drawn over the spout.</summary>
public class BathTapLookTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    [InlineData(false, 4)]
    public void No_part_of_the_character_is_drawn_over_the_taps_spout(bool bathMode, int character)
    {
        using var bath = new BathPlayer(character, bathMode);
        bath.Seconds(1f);
        var tap = ScenePlayer.Named<SpriteRenderer>("Bath Tap");
        // The spout in the tap's 254 × 142 art px picture: its down-turned end and nozzle, 199 to 251 px in, from 75 px down to the bottom.
        var box = tap.Bounds;
        float artPx = box.Size.X / 254f;
        var spout = Bounds.FromMinMax(new Vector3(box.Min.X + 199f * artPx, box.Min.Y, 0f), new Vector3(box.Min.X + 251f * artPx, box.Max.Y - 75f * artPx, 0f));
        var over = CharacterCreator.instance!.character!.GetComponentsInChildren<SpriteRenderer>()
            .Where(p => p.IsVisible && p.Sprite is not null && p.Color.A > 0.5f && p.SortingOrder >= tap.SortingOrder && p.Bounds.Overlaps2D(spout))
            .Select(p => p.Name).ToList();
        Assert.True(over.Count == 0, $"drawn over the spout {spout.Min}..{spout.Max}: {string.Join(", ", over)}");
    }
}
