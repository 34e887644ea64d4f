/// <summary>What lies under a released piece: a 2D ray from its point along the main camera's view.</summary>
public static class DropRay
{
    public static void Cast(Vector3 position, List<RaycastHit2D> hits, float distance = float.PositiveInfinity)
    {
        var cam = Camera.Main;
        var direction = cam is null ? Vector2.Zero : new Vector2(cam.Forward.X, cam.Forward.Y);
        Physics2D.Raycast(new Vector2(position.X, position.Y), direction, hits, distance);
    }

    public static bool Hit(List<RaycastHit2D> hits, GameObject? target)
    {
        if (!target) return false;
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].Collider is { } c && c.GameObject == target) return true;
        return false;
    }
}
