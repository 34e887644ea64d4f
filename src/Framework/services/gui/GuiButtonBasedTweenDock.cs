using Mirravel.Services.Utils;

/// <summary>
/// A button that slides between a hidden and a visible local position: it stops taking clicks as soon as
/// it starts hiding, and takes them again only once it has arrived in view. Whenever it is enabled it
/// starts from the hidden position.
/// </summary>
public sealed class GuiButtonBasedTweenDock : GuiButtonBaseDock
{
    public Transform? m_Transform;
    public Vector3 m_Hidden;
    public Vector3 m_Visible;
    /// <summary>Slide time in twentieths of a second.</summary>
    public float m_Time = 6f;

    Action? onShown, onHidden;

    Transform Slid => m_Transform ? m_Transform! : Transform;

    protected override void PlaceHidden() => Slid.LocalPosition = m_Hidden;

    public override void SetVisible(bool visible)
    {
        if (!visible && m_Button) m_Button!.Interactable = false;
        var finish = visible ? onShown ??= () => base.SetVisible(true) : onHidden ??= () => base.SetVisible(false);
        AdaptiveSlide.LocalPosition(Slid, visible ? m_Visible : m_Hidden, m_Time * SlideTimeUnitSeconds, finish);
    }
}
