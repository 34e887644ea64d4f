/// <summary>Lets a UI element press a <see cref="Button"/>: a click runs the button's press end on its next frame.</summary>
public class ManualEventSystem : Component
{
    public Button? button;

    /// <summary>Bound to the UI element's click in the scene data.</summary>
    public void OnUiClick()
    {
        if (button) button!.OnPressAction();
    }
}
