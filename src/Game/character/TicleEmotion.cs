using System.Collections;

/// <summary>
/// Tickling: while a finger drags inside this object's 2D collider the character laughs in a loop; the
/// laugh ends 1 s after the finger leaves the area or 0.3 s after it lifts. In the dressing room it
/// stays quiet while a dye ball is on screen. Unlike other touchables it moves itself to the layer "Touch".
/// </summary>
public class TicleEmotion : AdvancedComponent, TouchableInterface
{
    const float AfterLeaving = 1f;
    const float AfterLifting = 0.3f;

    Collider2D? area;
    bool leaving;

    protected override void OnStarted()
    {
        area = GetComponent<Collider2D>();
        if (GetComponent<Touch>() is null) EngineLog.Warning("TOUCHABLEINTERFACE: " + GameObject.Name);
        if (GameObject.Layer == GameLayers.Touch) return;
        EngineLog.Warning("HACK-->");
        GameObject.Layer = GameLayers.Touch;
        EngineLog.Warning("LAYER NOT \"TOUCH\": " + GameObject.Name);
    }

    public void MouseDrag(Vector3 inputPosition)
    {
        var emotions = CharacterAnimationManager.instance;
        if (!emotions || Camera.Main is not { } cam) return;
        var finger = cam.ScreenToWorldPoint(new Vector3(inputPosition.X, inputPosition.Y, 0f));
        finger.Z = Transform.Position.Z;
        if (area is not null && area.Bounds.Contains(finger))
        {
            leaving = false;
            StopRoutine(nameof(StopLaughAfter));
            if (!DyeBallOnScreen()) emotions!.MakeLaughLOOP(0.2f, true);
        }
        else if (!leaving)
        {
            // One pending stop per exit: restarting it every frame outside would pile up routines and never let the second pass.
            leaving = true;
            StartRoutine(StopLaughAfter(AfterLeaving));
        }
    }

    public void MouseUp(Vector3 inputPosition)
    {
        leaving = false;
        StartRoutine(StopLaughAfter(AfterLifting));
    }

    public void MouseDown(Vector3 inputPosition) { }
    public void MouseOver(Vector3 inputPosition) { }
    public void MouseExit(Vector3 inputPosition) { }

    public IEnumerator StopLaughAfter(float time)
    {
        yield return new WaitForSeconds(time);
        var emotions = CharacterAnimationManager.instance;
        if (emotions && emotions!.IsLaughtingLOOP()) emotions.MakeIdle(0.2f, true);
    }

    static bool DyeBallOnScreen()
    {
        var dyes = SkinDyes.instance;
        return dyes && dyes!.dyeBallInstance;
    }
}
