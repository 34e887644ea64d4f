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
        // Each renderer's sort key is read once, so the sort compares plain numbers (a layer's rank is a name lookup).
        int count = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsVisible) continue;
            if (count == sortKeys.Length)
            {
                Array.Resize(ref sortKeys, Math.Max(64, count * 2));
                Array.Resize(ref sortItems, sortKeys.Length);
            }
            sortKeys[count] = new DrawKey(Queue(r), r.SortingLayerRank, r.SortingOrder, r.Transform.Position.Z, r.creationIndex);
            sortItems[count++] = r;
        }
        // Renderers are kept in creation order, which is often the draw order already: then the sort is skipped.
        if (!InOrder(count)) Array.Sort(sortKeys, sortItems, 0, count);
        drawOrder.Clear();
        for (int i = 0; i < count; i++) drawOrder.Add(sortItems[i]);
        Array.Clear(sortItems, 0, count);
        return drawOrder;
    }

    bool InOrder(int count)
    {
        for (int i = 1; i < count; i++)
            if (sortKeys[i - 1].CompareTo(sortKeys[i]) > 0) return false;
        return true;
    }

    DrawKey[] sortKeys = [];
    Renderer[] sortItems = [];

    /// <summary>Where a renderer goes in the draw order; the creation index makes every key distinct, so the order is total.</summary>
    readonly record struct DrawKey(int Queue, int Layer, int Order, float Z, long Creation) : IComparable<DrawKey>
    {
        public int CompareTo(DrawKey other)
        {
            int c = Queue.CompareTo(other.Queue);
            if (c != 0) return c;
            c = Layer.CompareTo(other.Layer);
            if (c != 0) return c;
            c = Order.CompareTo(other.Order);
            if (c != 0) return c;
            c = other.Z.CompareTo(Z); // farther first
            return c != 0 ? c : Creation.CompareTo(other.Creation);
        }
    }

    static int Queue(Renderer r) => r.SharedMaterial?.RenderQueue ?? DefaultRenderQueue;

    static readonly Comparison<Camera> CameraDepth = static (a, b)
        => a.Depth.CompareTo(b.Depth) is var c && c != 0 ? c : a.creationIndex.CompareTo(b.creationIndex);
}
