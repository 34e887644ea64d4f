/// <summary>Remembers the hair state last seen in bath mode, so that play mode can show the same hair.</summary>
public class HairStateOfBath : AdvancedComponent
{
    public static HairStateOfBath? instance;

    public CharacterHairMorpher.HairState currentState;
    /// <summary>Bath mode has recorded a state; until then there is nothing to carry over.</summary>
    public bool hasRecordedState;

    protected override void OnStarted() => InstanceStart(ref instance);

    protected override void OnDestroyed() => InstanceStop(ref instance);

    protected override void OnFrame()
    {
        var hair = CharacterCreator.instance ? CharacterCreator.instance!.characterHairMorpher : null;
        var modes = BathModeChanger.instance;
        if (!hair || !modes || !modes!.bathMode) return;
        currentState = hair!.currHairState;
        hasRecordedState = true;
    }
}
