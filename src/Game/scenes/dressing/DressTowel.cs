/// <summary>
/// The towel of the dressing room, drying the body's wet places (<see cref="DryingTowel"/>). Picking it up
/// sends a dye ball away; the first release while dry thanks and meets the body goal.
/// </summary>
public class DressTowel : DryingTowel
{
    const float Crossfade = 0.2f;

    public bool driedBody;
    public bool needToThankYou;

    protected override void OnFrame()
    {
        base.OnFrame();
        ChangeSceneState();
    }

    public void ChangeSceneState()
    {
        var states = DressStates.instance!;
        if (driedBody || !needToThankYou || !IsDry() || states.dryBody) return;
        states.dryBody = true;
        driedBody = true;
        if (CharacterAnimationManager.instance) CharacterAnimationManager.instance!.MakeThank(Crossfade, true);
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        DressingPress.SendDyeBallAway();
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        if (IsDry()) needToThankYou = true;
    }
}
