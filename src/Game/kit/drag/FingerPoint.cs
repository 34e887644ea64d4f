/// <summary>Where a carried piece goes under a finger: the finger's world point shifted by the carry offsets, kept on screen.</summary>
public static class FingerPoint
{
    /// <summary>
    /// The finger's screen point (z = depth along the camera's forward axis) to a world point shifted by the offsets,
    /// clamped to the screen's world corners (given back in <paramref name="min"/> and <paramref name="max"/>), at <paramref name="worldZ"/>.
    /// </summary>
    public static Vector3 OnScreen(Camera cam, Vector3 screen, float xOffset, float yOffset, float worldZ, out Vector3 min, out Vector2 max)
    {
        var world = cam.ScreenToWorldPoint(screen);
        min = cam.ScreenToWorldPoint(Vector3.Zero);
        var corner = cam.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0f));
        max = new Vector2(corner.X, corner.Y);
        return new Vector3(Mathf.Clamp(world.X + xOffset, min.X, max.X), Mathf.Clamp(world.Y + yOffset, min.Y, max.Y), worldZ);
    }
}
