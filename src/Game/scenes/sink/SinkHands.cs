/// <summary>
/// A hand at the sink scene's basin: washed once it has rinsed off enough full-grown foam under the tap and
/// carries no foam any more, which sets its goal; dry again once its wet places have been rubbed down. In a
/// scene that also keeps the toilet's progress, drying a hand washed after the toilet was used counts there too.
/// </summary>
public class SinkHands : SinkHandsCommon
{
    public override void CheckCurrentSceneState()
    {
        var states = SinkSceneStates.instance;
        if (!states || washedFoamCounter < howManyNeedToWash || HowManyFoamsOnHand() != 0) return;
        if (leftHand) states!.washedHandLeft = true;
        else states!.washedHandRight = true;
    }

    public override void SetDry()
    {
        base.SetDry();
        if (dry || (SinkTap.instance && SinkTap.instance!.opened)) return;
        dry = true;
        if (ScenePeers.ToiletUsed) MarkToiletHandDry(ScenePeers.Progress!);
        if (wetPlaceScr) wetPlaceScr!.SetDry();
    }

    void MarkToiletHandDry(CurrentToiletState progress)
    {
        if (leftHand) progress.leftHandIsDry |= progress.leftHandIsWahsed;
        else progress.rightHandIsDry |= progress.rightHandIsWashed;
    }
}
