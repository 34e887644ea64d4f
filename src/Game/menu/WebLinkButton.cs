/// <summary>A button that opens the link of its <see cref="GoToWebPage"/> instead of changing the scene.</summary>
public class WebLinkButton : Button
{
    public GoToWebPage? link;

    public override void OnPressEnd()
    {
        SetButtonsAccess(true);
        if (link) link!.OnClickAction();
    }
}
