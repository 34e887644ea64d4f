using System.Text.RegularExpressions;

namespace Sudsy.Game.Tests.Scenes.Dressing;

/// <summary>The wardrobe's pictures: what hangs on the rail is the garment the character then wears.</summary>
public class WardrobeArtTests
{
    static string Svg(string name) => File.ReadAllText(Path.Combine(AssetPaths.Art, "clothes", "wardrobe", name + ".svg"));

    /// <summary>The garment's outline: the longest path of its worn picture.</summary>
    static string Outline(string svg) => Regex.Matches(svg, " d=\"([^\"]+)\"").Select(m => m.Groups[1].Value).MaxBy(d => d.Length)!;

    [Theory]
    [InlineData("tshirt_coral")]
    [InlineData("tshirt_sky")]
    [InlineData("dress_pink")]
    [InlineData("dress_lilac")]
    [InlineData("pyjama_mint")]
    [InlineData("pyjama_butter")]
    [InlineData("shorts_sky")]
    public void A_hanging_garment_is_drawn_with_the_outline_it_is_worn_with(string garment)
        => Assert.Contains(Outline(Svg(garment + "_worn")), Svg(garment + "_hanging"));

    /// <summary>A top hangs with the sleeves it is worn with (short on the T-shirt, long on the pyjama): each sleeve's cut.</summary>
    [Theory]
    [InlineData("tshirt_mint")]
    [InlineData("pyjama_mint")]
    [InlineData("pyjama_butter")]
    public void A_hanging_top_wears_the_sleeves_it_is_worn_with(string garment)
    {
        string hanging = Svg(garment + "_hanging");
        foreach (var side in new[] { "L", "R" })
            foreach (var cut in Regex.Matches(Svg($"{garment}_sleeve_{side}"), "<rect [^>]*rotate[^>]*>").Select(m => m.Value))
                Assert.Contains(cut, hanging);
    }
}
