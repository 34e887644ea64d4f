/// <summary>
/// A button that opens the link of its <see cref="GoToWebPage"/> instead of changing the scene; on a
/// scrolling page a touch that dragged the page opens nothing.
/// </summary>
public class WebLinkButton : Button
{
    public GoToWebPage? link;
    public PageScroll? scroll;

    public override void OnPressEnd()
    {
        SetButtonsAccess(true);
        if (scroll && scroll!.dragged) return;
        if (link) link!.OnClickAction();
    }
}
