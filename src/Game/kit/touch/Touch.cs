/// <summary>
/// The touch proxy of one touchable object: it sits on the layer "Touch" with a 2D or 3D collider, follows
/// its <see cref="physicalObject"/> in x, y and rotation (keeping its own depth), and forwards what
/// <see cref="MultiTouch"/> sends it to that object's <see cref="TouchableInterface"/>. It synthesises one
/// <c>MouseExit</c> in the first of its frames after a hover in which no <c>MouseOver</c> came.
/// </summary>
public class Touch : Component
{
    const float SameSpotSquared = 1e-10f;

    public bool isToy;
    public GameObject? physicalObject;
    public TouchableInterface? physicalObjectScr;
    public bool wasOnMouseOver;
    public bool thisFrameWasOnMouseOver;
    public Vector3 tmpPosition;

    int _currentTouch = -1;

    /// <summary>The finger that holds the proxy; -1 while free.</summary>
    public int CurrentTouch { get => _currentTouch; set => _currentTouch = value; }

    /// <summary>The proxy and the object it stands for both still exist.</summary>
    public bool StandsForLiveObject => this && (physicalObject is null || physicalObject) && !TargetIsDestroyed;

    bool TargetIsDestroyed => physicalObjectScr is EngineObject target && !target;

    TouchableInterface? Target => TargetIsDestroyed ? null : physicalObjectScr;

    public void MouseDown(TouchPoint touch)
    {
        Target?.MouseDown(ScreenPoint(touch));
        CurrentTouch = touch.FingerId;
    }

    public void MouseDrag(TouchPoint touch) => Target?.MouseDrag(ScreenPoint(touch));

    public void MouseUp(TouchPoint touch)
    {
        Target?.MouseUp(ScreenPoint(touch));
        CurrentTouch = -1;
    }

    public void MouseOver(TouchPoint touch)
    {
        wasOnMouseOver = true;
        thisFrameWasOnMouseOver = true;
        Target?.MouseOver(ScreenPoint(touch));
    }

    public void MouseExit()
    {
        wasOnMouseOver = false;
        Target?.MouseExit(Vector3.Zero);
    }

    protected override void OnStarted()
    {
        if (physicalObject is null) physicalObject = GameObject;
        physicalObjectScr = physicalObject.GetComponent<TouchableInterface>();
    }

    protected override void OnFrame()
    {
        FollowPhysicalObject();
        if (wasOnMouseOver && !thisFrameWasOnMouseOver) MouseExit();
        thisFrameWasOnMouseOver = false;
    }

    void FollowPhysicalObject()
    {
        if (!physicalObject) return;
        var target = physicalObject!.Transform.Position;
        tmpPosition = new Vector3(target.X, target.Y, Transform.Position.Z);
        if (Vector3.DistanceSquared(tmpPosition, Transform.Position) < SameSpotSquared) return;
        Transform.Position = tmpPosition;
        Transform.Rotation = physicalObject.Transform.Rotation;
    }

    static Vector3 ScreenPoint(TouchPoint touch) => new(touch.Position.X, touch.Position.Y, 0f);
}
