using System.Text.RegularExpressions;

namespace Sudsy.Game.Tests.Character;

/// <summary>
/// Wet hair is the same colour as dry hair, only darker: a ginger girl stays ginger in the bath. An orange that is
/// only darkened reads as brown, so the wet colour keeps at least the dry one's strength of colour.
/// </summary>
public class WetHairColourTests
{
    /// <summary>The fill that covers most of a hair picture: the first filled shape after the outline.</summary>
    static (float hue, float value, float chroma) MainFill(string character, string picture)
    {
        var svg = File.ReadAllText(Path.Combine(AssetPaths.Art, "characters", character, picture + ".svg"));
        var fills = Regex.Matches(svg, "fill=\"#([0-9A-Fa-f]{6})\"").Select(m => m.Groups[1].Value.ToUpperInvariant())
            .Where(f => f is not ("4A2C3A" or "FFFFFF" or "8FD3F5")).ToList();
        Assert.NotEmpty(fills);
        var main = fills[0];
        float r = Convert.ToInt32(main[..2], 16) / 255f, g = Convert.ToInt32(main[2..4], 16) / 255f, b = Convert.ToInt32(main[4..], 16) / 255f;
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b)), c = max - min;
        float hue = c == 0f ? 0f : max == r ? 60f * ((g - b) / c % 6f) : max == g ? 60f * ((b - r) / c + 2f) : 60f * ((r - g) / c + 4f);
        return ((hue + 360f) % 360f, max, c);
    }

    [Theory]
    [InlineData("boy")]
    [InlineData("girl")]
    [InlineData("cat")]
    [InlineData("dog")]
    public void Wet_hair_keeps_the_colour_of_dry_hair_and_is_darker(string character)
    {
        foreach (var part in new[] { "hair_back", "hair_front" })
        {
            var dry = MainFill(character, part + "_tidy");
            var wet = MainFill(character, part + "_wet");
            Assert.InRange(wet.hue, dry.hue - 3f, dry.hue + 3f);
            Assert.InRange(wet.value, dry.value * 0.7f, dry.value * 0.9f);
            Assert.True(wet.chroma >= dry.chroma, $"{character}'s wet {part} is greyer than the dry one, so it reads as another colour");
        }
    }
}
