/// <summary>
/// The tissue box: one fresh tissue always at its opening. Once the nose is clean and every tissue taken out is
/// in the bin (a fresh one put down again counts as taken out), the goal is met and the character thanks.
/// </summary>
public class TissueBox : DispenserBox
{
    public GameObject? noseObj;
    public bool thanked;

    protected override void HandOver(BinTool tool)
    {
        if (tool is Tissue tissue) tissue.noseObj = noseObj;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var states = SinkSceneStates.instance;
        if (thanked || woolObjects.Count > 1 || !states || !states!.nose) return;
        thanked = true;
        states.noTissue = true;
        if (CharacterAnimationManager.instance) CharacterAnimationManager.instance!.MakeThank(Crossfade, true);
    }
}
