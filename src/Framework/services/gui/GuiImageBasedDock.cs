/// <summary>A picture that catches touches only while its keys are free.</summary>
public class GuiImageBasedDock : GuiFilterElementBase
{
    public UIGraphic? m_PhysicsImage;

    public override void SetVisible(bool visible)
    {
        if (m_PhysicsImage) m_PhysicsImage!.RaycastTarget = visible;
    }
}
