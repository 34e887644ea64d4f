namespace Sudsy.Engine;

/// <summary>The sorting order that ranks an object among query hits at the same depth: its renderer's, 0 without one.</summary>
internal static class SortingOrder
{
    public static int Of(GameObject go) => go.GetComponent<Renderer>()?.SortingOrder ?? 0;
}
