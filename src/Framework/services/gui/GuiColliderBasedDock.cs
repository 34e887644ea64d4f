/// <summary>A collider that is on only while its keys are free.</summary>
public sealed class GuiColliderBasedDock : GuiFilterElementBase
{
    public Collider2D? m_Collider;

    public override void SetVisible(bool visible)
    {
        if (m_Collider) m_Collider!.Enabled = visible;
    }
}
