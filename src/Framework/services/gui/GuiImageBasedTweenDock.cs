using Mirravel.Services.Functional;
using Mirravel.Services.Utils;

/// <summary>
/// A picture (a panel, an icon) that slides between a hidden and a visible local position and catches
/// touches only once it has arrived in view. Optionally an object is switched off while hidden. Whenever
/// it is enabled it starts from the hidden position, so a panel that opens slides in.
/// </summary>
public sealed class GuiImageBasedTweenDock : GuiImageBasedDock
{
    public Transform? m_Transform;
    public bool m_DisableTransformIfHidden;
    public Transform? m_DisableTransform;
    public Vector3 m_Hidden;
    public Vector3 m_Visible;
    /// <summary>Slide time in twentieths of a second.</summary>
    public float m_Time = 6f;

    Option<Vector3> visiblePositionOverride;
    Option<Vector3> hiddenPositionOverride;
    Action? onShown, onHidden;

    public Vector3 currentVisiblePosition => visiblePositionOverride.isSome ? visiblePositionOverride.unsafeGet : m_Visible;
    public Vector3 currentHiddenPosition => hiddenPositionOverride.isSome ? hiddenPositionOverride.unsafeGet : m_Hidden;

    Transform Slid => m_Transform ? m_Transform! : Transform;

    public void SetVisiblePos(Vector3 position) => visiblePositionOverride = Option.Some(position);
    public void SetHiddenPos(Vector3 position) => hiddenPositionOverride = Option.Some(position);

    protected override void PlaceHidden()
    {
        Slid.LocalPosition = currentHiddenPosition;
        SwitchDisabledObject(false);
    }

    void SwitchDisabledObject(bool active)
    {
        if (m_DisableTransformIfHidden && m_DisableTransform) m_DisableTransform!.GameObject.SetActive(active);
    }

    public override void SetVisible(bool visible)
    {
        if (visible) SwitchDisabledObject(true);
        else if (m_PhysicsImage) m_PhysicsImage!.RaycastTarget = false;
        var finish = visible ? onShown ??= Shown : onHidden ??= Hidden;
        AdaptiveSlide.LocalPosition(Slid, visible ? currentVisiblePosition : currentHiddenPosition, m_Time * SlideTimeUnitSeconds, finish);
    }

    void Shown() => base.SetVisible(true);

    void Hidden()
    {
        base.SetVisible(false);
        SwitchDisabledObject(false);
    }
}
