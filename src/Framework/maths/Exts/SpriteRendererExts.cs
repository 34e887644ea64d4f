using Sudsy.Engine;

namespace Exts;

public static class SpriteRendererExts
{
    /// <summary>Sets the colour's alpha, keeping red, green and blue.</summary>
    public static void ChangeAlpha(this SpriteRenderer renderer, float alpha) => renderer.Color = renderer.Color with { A = alpha };
}
