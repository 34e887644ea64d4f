/// <summary>
/// Draws the flush rope: its picture (a vertical strip, the rope's full length at scale 1) is stretched each
/// frame from where the rope leaves the cistern to the handle it holds, one step under the handle's picture, so
/// the rope comes to the front with the handle while it is held.
/// </summary>
public class RopeBetween : Component
{
    public GameObject? from;
    public GameObject? to;
    /// <summary>World length of the picture at scale 1.</summary>
    public float pictureLength = 1f;
    /// <summary>The handle's picture, whose draw order the rope follows.</summary>
    public SpriteRenderer? handle;

    SpriteRenderer? own;

    protected override void OnStarted() => own = GetComponent<SpriteRenderer>();

    protected override void OnLateFrame()
    {
        if (!from || !to || pictureLength <= 0f) return;
        var a = from!.Transform.Position;
        var b = to!.Transform.Position;
        var d = new Vector2(b.X - a.X, b.Y - a.Y);
        float length = d.Length();
        Transform.Position = new Vector3((a.X + b.X) * 0.5f, (a.Y + b.Y) * 0.5f, Transform.Position.Z);
        Transform.EulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg + 90f);
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(scale.X, length / pictureLength, scale.Z);
        if (handle && own && own!.SortingOrder != handle!.SortingOrder - 1) own.SortingOrder = handle.SortingOrder - 1;
    }
}
