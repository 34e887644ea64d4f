/// <summary>
/// Sizes a scroll area's content to span its first and last item (never smaller than the viewport) with
/// its top at the viewport's top; on its first frame and on request, now or on the next frame.
/// </summary>
public class ScrollableAreaAttach : Component
{
    public bool updateNow;
    public GameObject? firstItemObject;
    public GameObject? lastItemObject;

    protected override void OnStarted() => ScrollableAreaResizer(false);

    protected override void OnFrame()
    {
        if (!updateNow) return;
        updateNow = false;
        ScrollableAreaResizer(false);
    }

    public void ScrollableAreaResizer(bool onNextFrame)
    {
        EngineLog.Info("resize");
        if (onNextFrame)
        {
            updateNow = true;
            return;
        }
        if (!firstItemObject || !lastItemObject) return;
        ScrollContent.FitBetween(GetComponent<RectTransform>(), firstItemObject!.Transform.Position.Y, lastItemObject!.Transform.Position.Y);
    }
}
