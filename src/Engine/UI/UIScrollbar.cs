namespace Sudsy.Engine;

/// <summary>A scroll bar: a handle covering <see cref="Size"/> of the track, positioned by the value.</summary>
public sealed class UIScrollbar : UIValueControl
{
    [SerializeField] float size = 0.2f;

    public float Size
    {
        get => size;
        set { size = Mathf.Clamp01(value); PlaceHandle(); }
    }

    protected override float HandleFraction => size;
}
