namespace Sudsy.Engine;

/// <summary>
/// What the backend draws: the cameras and the world renderers of the running runtime, kept in creation
/// order. <see cref="SortForDrawing"/> gives the draw order without allocating.
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    readonly List<Renderer> renderers = new(512);
    readonly List<Camera> cameras = new(4);
    readonly List<Renderer> drawOrder = new(512);

    public static RenderWorld Of(Runtime runtime) => runtime.RequireSystem<RenderWorld>();

    public static RenderWorld? Current => Runtime.Current?.GetSystem<RenderWorld>();

    public IReadOnlyList<Renderer> Renderers => renderers;

    internal void Add(Renderer r) => renderers.Add(r);
    internal void Add(Camera c) => cameras.Add(c);

    public override void ComponentReleased(Component c)
    {
        if (c is Renderer r) renderers.Remove(r);
        else if (c is Camera cam) cameras.Remove(cam);
    }

    /// <summary>Enabled cameras by ascending depth (drawn in that order).</summary>
    public void CamerasByDepth(List<Camera> into)
    {
        into.Clear();
        for (int i = 0; i < cameras.Count; i++) if (cameras[i].IsActiveAndEnabled) into.Add(cameras[i]);
        into.Sort(CameraDepth);
    }

    /// <summary>Every camera, enabled or not, in creation order.</summary>
    public IReadOnlyList<Camera> AllCameras => cameras;

    /// <summary>The queue of a renderer without a material (the transparent default).</summary>
    public const int DefaultRenderQueue = 3000;

    /// <summary>The visible renderers, back to front: by material render queue, sorting layer, order in layer, then farther z first.</summary>
    public List<Renderer> SortForDrawing()
    {
        drawOrder.Clear();
        for (int i = 0; i < renderers.Count; i++) if (renderers[i].IsVisible) drawOrder.Add(renderers[i]);
        drawOrder.Sort(DrawOrder);
        return drawOrder;
    }

    // Sorting through a Comparison, not an IComparer: List.Sort wraps an IComparer in a fresh delegate on every call.
    static readonly Comparison<Renderer> DrawOrder = CompareForDrawing;
    static readonly Comparison<Camera> CameraDepth = CompareDepth;

    static int CompareForDrawing(Renderer a, Renderer b)
    {
        int c = Queue(a).CompareTo(Queue(b));
        if (c != 0) return c;
        c = a.SortingLayerRank.CompareTo(b.SortingLayerRank);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = b.Transform.Position.Z.CompareTo(a.Transform.Position.Z); // farther first
        return c != 0 ? c : a.creationIndex.CompareTo(b.creationIndex);
    }

    static int Queue(Renderer r) => r.SharedMaterial?.RenderQueue ?? DefaultRenderQueue;

    static int CompareDepth(Camera a, Camera b) => a.Depth.CompareTo(b.Depth) is var c && c != 0 ? c : a.creationIndex.CompareTo(b.creationIndex);
}
