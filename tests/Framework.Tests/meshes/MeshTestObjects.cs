namespace Sudsy.Framework.Tests.Meshes;

/// <summary>Builds a mesh component over child points; the object is activated only after configure, so the full build sees the settings.</summary>
static class MeshTestObjects
{
    public static T Build<T>(Action<T>? configure, params Vector2[] points) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        for (int i = 0; i < points.Length; i++) new GameObject("P" + i, go.Transform).Transform.LocalPosition = new Vector3(points[i], 0f);
        var component = go.AddComponent<T>();
        configure?.Invoke(component);
        go.SetActive(true);
        return component;
    }

    public static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}
