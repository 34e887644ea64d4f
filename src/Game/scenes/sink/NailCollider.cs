/// <summary>The spot the scissors' blade looks for on a nail, placed per character.</summary>
public class NailCollider : Component
{
    public Vector3[] localPosition = [];
    public Nail? nail;

    protected override void OnFrame()
    {
        var creator = CharacterCreator.instance;
        if (!creator) return;
        int i = creator!.whichToCreate - 1;
        if (i >= 0 && i < localPosition.Length && Transform.LocalPosition != localPosition[i]) Transform.LocalPosition = localPosition[i];
    }

    public bool IsCutted() => nail && nail!.cutted;

    public void SetCutted(bool value)
    {
        if (nail) nail!.SetCutted(value);
    }
}
