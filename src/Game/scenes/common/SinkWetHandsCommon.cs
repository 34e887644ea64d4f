/// <summary>
/// Shows a hand's wetness with drip emitters (its wet places). Under the water they drip at their authored
/// rate; a towel rubs the rate down, and once it falls to <see cref="percentageToBeDry"/> of the start rate
/// the hand is told it is dry.
/// </summary>
public class SinkWetHandsCommon : Component
{
    public bool wet;
    public List<GameObject> wetPlaces = new();
    public float startEmmisionRate;
    /// <summary>Share of the start rate at or below which the hand counts as dry.</summary>
    public float percentageToBeDry;
    public SinkHandsCommon? toiletSinkHands;

    protected override void OnCreated()
    {
        for (int i = 0; i < wetPlaces.Count; i++)
        {
            var emitter = Emitter(i);
            if (emitter is not null) startEmmisionRate = emitter.RateOverTime;
        }
    }

    protected override void OnStarted() => SetDry();

    protected override void OnFrame()
    {
        if (IsDry() && wet)
        {
            SetDry();
            if (toiletSinkHands) toiletSinkHands!.SetDry();
        }
        else if (!IsDry() && !wet) wet = true;
    }

    ParticleEmitter? Emitter(int i) => wetPlaces[i] ? wetPlaces[i].GetComponent<ParticleEmitter>() : null;

    public void SetWet()
    {
        SetRate(startEmmisionRate);
        wet = true;
    }

    public void SetDry()
    {
        SetRate(0f);
        wet = false;
    }

    void SetRate(float rate)
    {
        for (int i = 0; i < wetPlaces.Count; i++)
        {
            var emitter = Emitter(i);
            if (emitter is not null) emitter.RateOverTime = rate;
        }
    }

    /// <summary>
    /// Read on the last wet place; with none the hand counts as wet. A place that started without dripping
    /// (its rate cut before it was read) counts as dry rather than as wet for ever.
    /// </summary>
    public bool IsDry()
    {
        if (wetPlaces.Count == 0) return 1f <= percentageToBeDry;
        var emitter = Emitter(wetPlaces.Count - 1);
        float ratio = emitter is null ? 1f : EmissionDisabler.ShareOfStart(emitter, startEmmisionRate);
        return ratio <= percentageToBeDry;
    }
}
