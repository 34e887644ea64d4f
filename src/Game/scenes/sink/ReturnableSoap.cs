/// <summary>
/// The sink scene's soap: the shared bar with its own pop sound, the hands' dirt colliders as its wipe targets,
/// and a switch for dirt. With <see cref="needFadeOutDirt"/> it fades the dirt first and foams only clean hands;
/// without it, it foams either hand at once. Taking it closes the tap.
/// </summary>
public class ReturnableSoap : SoapCommon
{
    public AudioClip? bubblePop;
    public GameObject? leftHandColl, rightHandColl;
    public bool needFadeOutDirt;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (bubblePop is null && RunningScenes.Contain(SceneSounds.instance)) bubblePop = SceneSounds.instance!.bubblePop;
    }

    /// <summary>Rubbing sounds over the dirt colliders; they are the wipe targets only when there is dirt to fade.</summary>
    protected override void FillTargets()
    {
        base.FillTargets();
        AddPresent(soundPlaces, leftHandColl, rightHandColl);
        if (needFadeOutDirt) AddPresent(dirtPlaces, leftHandColl, rightHandColl);
        else dirtPlaces.Clear();
    }

    /// <summary>The dirty suds last their full authored time, the last traces' suds two thirds of it.</summary>
    protected override void TakeParticleLifetimes(ParticleRange authored)
    {
        dirtyParticleLifeTime = authored;
        cleanParticleLifeTime = Scaled(authored, 1f / 1.5f);
    }

    protected override AudioClip? PopSound() => bubblePop;

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        if (SinkTap.instance) SinkTap.instance!.Close();
    }

    protected override void Lather()
    {
        if (needFadeOutDirt) base.Lather();
        else DoFoam(true, true);
    }

    public override void CheckWipeAction(GameObject targetObject)
    {
        var dirt = targetObject.GetComponent<HandsDirtCollider>();
        if (dirt is not null) dirt.FadeOutDirt();
    }
}
