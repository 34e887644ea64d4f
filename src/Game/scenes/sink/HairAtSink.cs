/// <summary>
/// The hair as the sink combs it: it starts in the state named here (the comb combs only while brushing), and
/// the comb reaches a hair part from anywhere over the head rather than from right on its pivot.
/// </summary>
public class HairAtSink : Component
{
    public CharacterHairMorpher.HairState startState = CharacterHairMorpher.HairState.Brushing;
    /// <summary>World units from a hair part's pivot within which the comb still tidies it.</summary>
    public float combReach = 3f;

    protected override void OnStarted()
    {
        var creator = CharacterCreator.instance;
        var hair = creator ? creator!.characterHairMorpher : null;
        if (!hair) return;
        hair!.maxBrushEffectDistance = combReach;
        hair.currHairState = startState;
    }
}
