/// <summary>
/// The 2D ray the bath's tools cast from a point along the main camera's view: what lies under that point.
/// The caller's hit list is reused, so steady frames allocate nothing.
/// </summary>
public static class CameraRay
{
    public static int Cast(Vector3 point, List<RaycastHit2D> hits)
    {
        var cam = Camera.Main;
        var direction = cam is null ? Vector2.Zero : new Vector2(cam.Forward.X, cam.Forward.Y);
        return Physics2D.Raycast(new Vector2(point.X, point.Y), direction, hits);
    }

    /// <summary>Whether a collider of the object lies under the point.</summary>
    public static bool Meets(Vector3 point, GameObject? target, List<RaycastHit2D> hits)
    {
        if (!target) return false;
        Cast(point, hits);
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].Collider?.GameObject == target) return true;
        return false;
    }
}
