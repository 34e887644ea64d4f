using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>
/// Keeps its object at the screen centre, after every frame: in x within m_MinMax (its x the lower bound,
/// its y the upper), in y unbounded, each axis only when its flag is set.
/// </summary>
public class PhysicsCenterRect : Component
{
    public bool m_X;
    public bool m_Y;
    public Vector2 m_MinMax;
    public Camera m_Camera;

    public void SetMainCamera(Camera camera) => m_Camera = camera;

    protected override void OnLateFrame() => Refresh();

    public void Refresh()
    {
        if (m_Camera == null) return;
        var centre = m_Camera.ScreenToWorldPoint(new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f));
        var position = Transform.Position;
        if (m_X) position.X = Mathf.Clamp(centre.X, m_MinMax.X, m_MinMax.Y);
        if (m_Y) position.Y = centre.Y;
        Transform.Position = position;
    }
}
