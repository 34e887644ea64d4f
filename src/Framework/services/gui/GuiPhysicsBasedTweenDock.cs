using Mirravel.Services.Utils;

/// <summary>
/// A world object with a collider that slides between a hidden and a visible local position: the collider
/// goes off as soon as it starts hiding and on once it has arrived in view. Showing waits a further
/// <see cref="ShowDelaySeconds"/>, so it comes back after the panel that hid it has gone.
/// </summary>
public class GuiPhysicsBasedTweenDock : GuiFilterElementBase
{
    public const float ShowDelaySeconds = 0.6f;

    public Transform? m_Transform;
    public Vector3 m_Hidden;
    public Vector3 m_Visible;
    /// <summary>Slide time in twentieths of a second.</summary>
    public float m_Time = 6f;
    public Collider2D? m_Collider;

    Action? onShown, onHidden;

    Transform Slid => m_Transform ? m_Transform! : Transform;

    protected override void PlaceHidden() => Slid.LocalPosition = m_Hidden;

    public override void SetVisible(bool visible)
    {
        if (!visible && m_Collider) m_Collider!.Enabled = false;
        var finish = visible ? onShown ??= () => OnFinish(true) : onHidden ??= () => OnFinish(false);
        AdaptiveSlide.LocalPosition(Slid, visible ? m_Visible : m_Hidden, m_Time * SlideTimeUnitSeconds, finish, visible ? ShowDelaySeconds : 0f);
    }

    public virtual void OnFinish(bool visible)
    {
        if (visible && m_Collider) m_Collider!.Enabled = true;
    }
}
