/// <summary>
/// A hand at the basin of the toilet scene's sink room. Washing counts only once the toilet has been used:
/// the hand is washed when it has rinsed off enough full-grown foam and carries none, and dry once, after
/// that, a towel has rubbed its wet place dry. Only the wet place ever marks a hand dry again, so a hand
/// without one could never finish: the scene must give each hand its wet place, and a missing one is logged.
/// </summary>
public class ToiletSinkHands : SinkHandsCommon
{
    protected override void OnStarted()
    {
        base.OnStarted();
        if (!wetPlaceScr) EngineLog.Warning($"{Name}: no wet place; this hand can never be dried.");
    }

    bool Washed
    {
        get
        {
            var progress = ScenePeers.Progress;
            return progress is not null && (leftHand ? progress.leftHandIsWahsed : progress.rightHandIsWashed);
        }
    }

    public override void CheckCurrentSceneState()
    {
        base.CheckCurrentSceneState();
        if (ScenePeers.Progress is not { } progress) return;
        if (washedFoamCounter >= howManyNeedToWash && HowManyFoamsOnHand() == 0)
        {
            if (leftHand) progress.leftHandIsWahsed = true;
            else progress.rightHandIsWashed = true;
        }
        if (!dry || !wetPlaceScr || !wetPlaceScr!.IsDry() || !Washed) return;
        if (leftHand) progress.leftHandIsDry = true;
        else progress.rightHandIsDry = true;
    }

    public override bool CheckState() => ScenePeers.ToiletUsed && !Washed;

    public override void SetDry()
    {
        base.SetDry();
        if (Washed) dry = true;
    }

    public override bool CanMoveHandToTap() => true;
}
