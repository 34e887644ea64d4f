using System.Collections;

/// <summary>
/// A dressing tool that waits, tiny and untouchable, until the body and the hair are dry, then drops in:
/// after <see cref="appearDelayTime"/> it starts 2 units above its place, falls home at half the usual return
/// speed and grows to its size with an ease-out-back over <see cref="apearTime"/>. The next press restores
/// the normal return speed.
/// </summary>
public abstract class DroppingInTool : Returnable2DObject
{
    const float HiddenScale = 0.05f;
    const float DropHeight = 2f;

    public float normalReturnMultiplayer;
    public bool needToApear;
    /// <summary>The tool's touch proxy, off until the tool has appeared.</summary>
    public GameObject? touchObj;
    public bool apeared;
    public float appearDelayTime;
    public float apearTime;

    protected override void OnStarted()
    {
        base.OnStarted();
        normalReturnMultiplayer = returnMultiplyer;
        Transform.LocalScale = new Vector3(HiddenScale, HiddenScale, Transform.LocalScale.Z);
    }

    /// <summary>Subclasses call this after their own frame work.</summary>
    protected void AppearanceRule()
    {
        CheckIfNeedToApear();
        Apear();
    }

    public void CheckIfNeedToApear()
    {
        var states = DressStates.instance;
        if (!states || needToApear) return;
        if (states!.dryHairs && states.dryBody) needToApear = true;
        else if (shadowObj && shadowObj!.ActiveSelf) shadowObj.SetActive(false);
    }

    public void Apear()
    {
        if (!needToApear || apeared) return;
        apeared = true;
        StartRoutine(ApearAfter(appearDelayTime));
    }

    public IEnumerator ApearAfter(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        if (touchObj && !touchObj!.ActiveSelf) touchObj.SetActive(true);
        if (shadowObj && !shadowObj!.ActiveSelf) shadowObj.SetActive(true);
        if (spriteRenderer && !spriteRenderer!.Enabled)
        {
            spriteRenderer.Enabled = true;
            OnRendererShown();
        }
        returnTimer = 0f;
        returnMultiplyer /= 2f;
        playedSoundOnFullBack = false;
        lerpEnd = false;
        Transform.Position += new Vector3(0f, DropHeight, 0f);
        lastPositionOnHand = Transform.Position;
        MouseUp(inputPosition);
        Tween.Scale(GameObject, onGroundScale, apearTime, Ease.OutBack);
    }

    /// <summary>Pieces drawn apart from the tool's own picture come back with it.</summary>
    protected virtual void OnRendererShown() { }

    public override void MouseDown(Vector3 inputPosition)
    {
        if (returnMultiplyer != normalReturnMultiplayer) returnMultiplyer = normalReturnMultiplayer;
        base.MouseDown(inputPosition);
        DressingPress.SendDyeBallAway();
    }
}
