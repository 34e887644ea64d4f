/// <summary>An element the GUI element manager refreshes whenever a visibility key changes.</summary>
public abstract class GuiElementBase : Component
{
    public virtual void Refresh() { }
}
