namespace Sudsy.Engine;

/// <summary>
/// A screen-space canvas: the root of a UI tree. Its units are those of a reference resolution, scaled
/// uniformly to fit the game view; canvases draw over the world in ascending sorting order.
/// </summary>
public sealed class Canvas : Component
{
    [SerializeField] Vector2 referenceResolution = new(640f, 960f);
    [SerializeField] int sortingOrder;

    public Vector2 ReferenceResolution { get => referenceResolution; set => referenceResolution = value; }
    public int SortingOrder { get => sortingOrder; set => sortingOrder = value; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => MathF.Min(Screen.Width / referenceResolution.X, Screen.Height / referenceResolution.Y);

    /// <summary>The canvas size in canvas units (the whole game view).</summary>
    public Vector2 Size => new(Screen.Width / ScaleFactor, Screen.Height / ScaleFactor);

    protected internal override void OnCreated()
    {
        if (GetComponent<RectTransform>() is null) GameObject.AddComponent<RectTransform>();
        UISystem.Of(Runtime.Require()).Add(this);
    }
}
