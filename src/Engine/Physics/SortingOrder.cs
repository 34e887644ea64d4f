namespace Sudsy.Engine;

/// <summary>The sorting order that ranks an object among query hits at the same depth.</summary>
internal static class SortingOrder
{
    public static int Of(GameObject go) => 0;
}
