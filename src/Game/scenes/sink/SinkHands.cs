/// <summary>
/// A hand at the sink scene's basin: washed once it has rinsed off enough full-grown foam under the tap and
/// carries no foam any more, which sets its goal; dry again once its wet places have been rubbed down.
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
        if (wetPlaceScr) wetPlaceScr!.SetDry();
    }
}
