/// <summary>The touch area of a <see cref="VolumeSlider"/>: presses and drags on it move the slider's knob.</summary>
public class VolumeSliderBox : Component, TouchableInterface
{
    public GameObject slider;
    public VolumeSlider? volumeSlider;

    protected override void OnStarted()
    {
        TouchableSetup.Check(this);
        volumeSlider = slider ? slider.GetComponent<VolumeSlider>() : null;
    }

    public void MouseDown(Vector3 InputPosition) => volumeSlider?.PositionChange(InputPosition);
    public void MouseDrag(Vector3 InputPosition) => volumeSlider?.PositionChange(InputPosition);
    public void MouseUp(Vector3 InputPosition) { }
    public void MouseOver(Vector3 InputPosition) { }
    public void MouseExit(Vector3 InputPosition) { }
}
