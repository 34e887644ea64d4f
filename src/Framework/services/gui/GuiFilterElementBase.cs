/// <summary>
/// An element shown while its key (and, when set, its group key) is free. It refreshes on its first frame
/// and whenever it is enabled. Without a manager everything counts as free.
/// </summary>
public abstract class GuiFilterElementBase : GuiElementBase
{
    /// <summary>Slide times of the docks are authored in twentieths of a second.</summary>
    public const float SlideTimeUnitSeconds = 0.05f;

    public string m_Key = "";
    public string m_GroupKey = "";

    public override void Refresh()
    {
        var manager = GuiElementsManager.Instance;
        bool visible = manager is null
                       || (manager.GetVisualState(m_Key) && (string.IsNullOrEmpty(m_GroupKey) || manager.GetVisualState(m_GroupKey)));
        SetVisible(visible);
    }

    protected override void OnStarted()
    {
        PlaceHidden();
        Refresh();
    }

    protected override void OnActivated()
    {
        PlaceHidden();
        Refresh();
    }

    /// <summary>A sliding element starts from its hidden place whenever it is enabled, so it slides into view.</summary>
    protected virtual void PlaceHidden() { }

    public virtual void SetVisible(bool visible) { }
}
