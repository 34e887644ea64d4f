/// <summary>
/// A menu button that leads to the grown-ups' part of the menu: its press opens the parental gate, and the
/// button acts (drives the menu out, switches the screen) only on the right answer.
/// </summary>
public class GatedButton : Button
{
    public override void OnPressEnd()
    {
        SetButtonsAccess(true);
        KidLock.Ask(base.OnPressEnd, "the page " + levelName);
    }
}
