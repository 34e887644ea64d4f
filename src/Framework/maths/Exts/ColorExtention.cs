/*
 * Copies a colour with only its alpha replaced; the caller's colour is unchanged.
 */
using Sudsy.Engine;

namespace Exts;

public static class ColorExtention
{
    public static Color WithAlpha(Color color, float alpha) => color with { A = alpha };
}
