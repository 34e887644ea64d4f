/// <summary>Sets the render queue of its renderers' own materials once (those of its children too with <see cref="inAllChildren"/>).</summary>
public class Obscurable : AdvancedComponent
{
    public int renderQueue = 2002;
    public bool inAllChildren = true;

    protected override void OnStarted()
    {
        if (!inAllChildren)
        {
            if (GetComponent<Renderer>() is { } own) own.Material.RenderQueue = renderQueue;
            return;
        }
        foreach (var renderer in GetComponentsInChildren<Renderer>()) renderer.Material.RenderQueue = renderQueue;
    }
}
