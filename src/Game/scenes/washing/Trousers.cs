/// <summary>A touch target on the character that only makes it cross: a press on it makes the character angry.</summary>
public class Trousers : AdvancedComponent, TouchableInterface
{
    const float Crossfade = 0.2f;

    protected override void OnStarted() => TouchableSetup.Check(this);

    public void MouseDown(Vector3 inputPosition)
    {
        if (CharacterAnimationManager.instance) CharacterAnimationManager.instance!.MakeAngry(Crossfade, true);
    }

    public void MouseDrag(Vector3 inputPosition) { }
    public void MouseUp(Vector3 inputPosition) { }
    public void MouseOver(Vector3 inputPosition) { }
    public void MouseExit(Vector3 inputPosition) { }
}
