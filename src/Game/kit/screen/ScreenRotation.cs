/// <summary>Portrait only: the screen turns between portrait and portrait upside down, never to landscape.</summary>
public class ScreenRotation : AdvancedComponent
{
    protected override void OnStarted()
    {
        Screen.AutorotateToPortrait = true;
        Screen.AutorotateToPortraitUpsideDown = true;
        Screen.AutorotateToLandscapeLeft = false;
        Screen.AutorotateToLandscapeRight = false;
        Screen.Orientation = ScreenOrientation.AutoRotation;
    }
}
