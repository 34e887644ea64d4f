/// <summary>
/// The scene's touch dispatcher. Once a frame it walks the device's touches in index order: it drags every
/// proxy the finger holds (and lets it go when the touch ended or was cancelled), finds the proxy under the
/// finger (a 3D proxy wins over a 2D one), sends it <c>MouseOver</c>, and on a new touch admits the press:
/// any number of toys may be held together, but at most one other object, and a proxy tagged "UI" only
/// while nothing else is held. Fingers that went down on the UI canvas belong to the UI and are skipped.
/// </summary>
public class MultiTouch : AdvancedComponent
{
    public const string UITag = "UI";

    public static MultiTouch? instance;

    public readonly List<Touch> touchesMemory = new(4);
    public readonly List<Touch> NeedToRemoveTouch = new(4);
    public readonly List<TouchPoint> currentTouches = new(10);
    public bool is3DRay;

    readonly List<RaycastHit> hits3D = new(8);
    readonly List<RaycastHit2D> hits2D = new(HitRoom.Ray);

    protected override void OnCreated() => InstanceStart(ref instance);

    protected override void OnStarted() => touchesMemory.Clear();

    protected override void OnDestroyed() => InstanceStop(ref instance);

    protected override void OnFrame()
    {
        currentTouches.Clear();
        var cam = Camera.Main;
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (UISystem.IsFingerOnUI(touch.FingerId)) continue;
            currentTouches.Add(touch);
            DragHeldProxies(touch);
            if (cam is null) continue;
            var posInWorld = cam.ScreenToWorldPoint(new Vector3(touch.Position.X, touch.Position.Y, 0f));
            var proxy = CheckRayCast2D(posInWorld, CheckRayCast3D(posInWorld));
            if (proxy is null) continue;
            proxy.MouseOver(touch);
            if (touch.Phase == TouchPhase.Began && Admits(proxy))
            {
                proxy.MouseDown(touch);
                touchesMemory.Add(proxy);
            }
        }
    }

    /// <summary>Drags the proxies this finger holds and lets them go when it lifted. A proxy whose object is gone is dropped.</summary>
    void DragHeldProxies(TouchPoint touch)
    {
        NeedToRemoveTouch.Clear();
        bool lifted = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        for (int i = 0; i < touchesMemory.Count; i++)
        {
            var held = touchesMemory[i];
            if (!held.StandsForLiveObject)
            {
                NeedToRemoveTouch.Add(held);
                continue;
            }
            if (held.CurrentTouch != touch.FingerId) continue;
            held.MouseDrag(touch);
            if (!lifted) continue;
            held.MouseUp(touch);
            NeedToRemoveTouch.Add(held);
        }
        for (int i = 0; i < NeedToRemoveTouch.Count; i++) touchesMemory.Remove(NeedToRemoveTouch[i]);
    }

    bool Admits(Touch proxy)
    {
        if (touchesMemory.Contains(proxy)) return false;
        if (touchesMemory.Count == 0) return true;
        if (proxy.isToy) return IsOtherTouchesIsToys() || (HowManyTouches() - HowManyTouchesIsToy() <= 1 && !AtLeastOneIsUITouch());
        return IsOtherTouchesIsToys() && !proxy.CompareTag(UITag);
    }

    public bool IsTouchingSomething() => Input.TouchCount > 0;

    public bool IsTouchingSomethingActive() => IsTouchingSomething() && touchesMemory.Count > 0;

    /// <summary>Where the finger of the first held proxy is; with nothing held, the first touch; else zero.</summary>
    public Vector3 GetTouchingPosition()
    {
        if (IsTouchingSomethingActive())
        {
            var first = touchesMemory[0];
            if (!first || first.CurrentTouch < 0) return Vector3.Zero;
            var touches = Input.Touches;
            for (int i = 0; i < touches.Count; i++)
                if (touches[i].FingerId == first.CurrentTouch) return new Vector3(touches[i].Position, 0f);
            return Vector3.Zero;
        }
        return Input.TouchCount > 0 ? new Vector3(Input.GetTouch(0).Position, 0f) : Vector3.Zero;
    }

    public int HowManyTouches() => touchesMemory.Count;

    public int HowManyTouchesIsToy()
    {
        int toys = 0;
        for (int i = 0; i < touchesMemory.Count; i++) if (touchesMemory[i].isToy) toys++;
        return toys;
    }

    public bool IsOtherTouchesIsToys() => HowManyTouchesIsToy() == touchesMemory.Count;

    public bool AtLeastOneIsUITouch()
    {
        for (int i = 0; i < touchesMemory.Count; i++)
            if (touchesMemory[i] && touchesMemory[i].CompareTag(UITag)) return true;
        return false;
    }

    /// <summary>The first proxy a 3D ray along the camera's view meets, or none.</summary>
    public Touch? CheckRayCast3D(Vector3 posInWorld)
    {
        is3DRay = false;
        var cam = Camera.Main;
        if (cam is null) return null;
        Physics.Raycast(new Ray(posInWorld, cam.Forward), hits3D);
        for (int i = 0; i < hits3D.Count; i++)
        {
            var proxy = ProxyOn(hits3D[i].Collider);
            if (proxy is null) continue;
            is3DRay = true;
            return proxy;
        }
        return null;
    }

    /// <summary>The first 2D proxy under the point, unless the 3D search already found one (then that one).</summary>
    public Touch? CheckRayCast2D(Vector3 posInWorld, Touch? oldTouch)
    {
        if (is3DRay) return oldTouch;
        var cam = Camera.Main;
        if (cam is null) return null;
        var forward = cam.Forward;
        Physics2D.Raycast(new Vector2(posInWorld.X, posInWorld.Y), new Vector2(forward.X, forward.Y), hits2D);
        for (int i = 0; i < hits2D.Count; i++)
        {
            var proxy = ProxyOn(hits2D[i].Collider);
            if (proxy is not null) return proxy;
        }
        return null;
    }

    static Touch? ProxyOn(Collider? collider)
    {
        if (collider is null || collider.GameObject.Layer != GameLayers.Touch) return null;
        return collider.GetComponent<Touch>();
    }
}
