/// <summary>
/// The dry button: pressable once the wash is done. Pressing it shakes the machine and spins the drum
/// with the spinning sound; when the drum has settled the machine stands still where it stood, the
/// laundry is dry and the character thanks.
/// </summary>
public class DryingButton : WashingMashineButtons
{
    const float Crossfade = 0.2f;

    public float timeToDry;
    public float timerToDry;
    public Vector3 startPosition;
    public bool needToShake;
    public float shakeXSpeed, shakeXAmplitude, shakeYSpeed, shakeYAmplitude;
    public GameObject? mashine;
    public GameObject? washingObj;
    public float rotationSpeed;
    public float minRotationSpeed;
    public float maxRotationSpeed = 5f;
    public float minRotationBeforeEnd = DrumSpin.DefaultSettleSpeed;
    public GameObject? waterObj, waterObjParent;

    protected override void OnStarted()
    {
        base.OnStarted();
        minRotationBeforeEnd = DrumSpin.ValidSettleSpeed(minRotationBeforeEnd, Name);
        if (mashine) startPosition = mashine!.Transform.Position;
    }

    protected override bool StepBeforeIsDone(WashingSceneStates states) => states.mashineWashed;

    protected override void StartAction() => needToShake = true;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (needToShake) Shake();
        if (needToShake) Rotate();
        if (needToShake) LoopChannel.Start(actionSound);
        else LoopChannel.Stop(actionSound);
    }

    /// <summary>The shake adds up from frame to frame; the machine snaps back when the spin is done.</summary>
    public void Shake()
    {
        timerToDry += Time.DeltaTime;
        if (timerToDry >= timeToDry || !mashine) return;
        float t = Time.GameTime;
        mashine!.Transform.Position += new Vector3(shakeXAmplitude * MathF.Sin(t * shakeXSpeed), shakeYAmplitude * MathF.Sin(t * shakeYSpeed), 0f);
    }

    public void Rotate()
    {
        if (waterObj && waterObjParent && waterObj!.Transform.Parent != waterObjParent!.Transform) waterObj.Transform.SetParent(waterObjParent.Transform, true);
        rotationSpeed = DrumSpin.SpeedAt(timerToDry, timeToDry, rotationSpeed, minRotationSpeed, maxRotationSpeed, minRotationBeforeEnd);
        if (washingObj && !DrumSpin.Step(washingObj!.Transform, timerToDry, timeToDry, rotationSpeed)) return;
        if (!washingObj && timerToDry < timeToDry) return;
        var states = WashingSceneStates.instance;
        if (!states || states!.mashineDried) return;
        states.mashineDried = true;
        needToShake = false;
        isInActionNow = false;
        if (mashine) mashine!.Transform.Position = startPosition;
        if (CharacterAnimationManager.instance) CharacterAnimationManager.instance!.MakeThank(Crossfade, true);
    }
}
