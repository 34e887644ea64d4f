namespace Mirravel.Services.Utils;

/// <summary>
/// A scene tool for polygons given by child transforms: <see cref="Round"/> doubles the corners, putting
/// a point halfway along a closed Hermite curve between each pair of neighbours.
/// </summary>
public class TransformPolygonRounderEx : AdvancedComponent
{
    const float Tension = 0.05f;
    const float Bias = 0.5f;

    /// <summary>Replaces the n children by 2n named "0", "1", ...: the old corners at even places, the rounded midpoints between them.</summary>
    public void Round()
    {
        var children = Misc.GetChildTransforms(Transform) ?? [];
        int n = children.Length;
        var corners = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            corners[i] = children[i].Position;
            children[i].SetParent(null, true);
        }
        for (int j = 0; j < n; j++)
        {
            new GameObject((2 * j).ToString(), Transform).Transform.Position = corners[j];
            new GameObject((2 * j + 1).ToString(), Transform).Transform.Position = Hermite.Hermite3DLoop(corners, (j - 1 + n) % n, 0.5f, Tension, Bias);
        }
        foreach (var child in children) DestroyImmediate(child.GameObject);
    }
}
