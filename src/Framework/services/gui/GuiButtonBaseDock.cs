/// <summary>A button that takes clicks only while its keys are free.</summary>
public class GuiButtonBaseDock : GuiFilterElementBase
{
    public UIButton? m_Button;

    public override void SetVisible(bool visible)
    {
        if (m_Button) m_Button!.Interactable = visible;
    }
}
