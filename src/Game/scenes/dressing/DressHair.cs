/// <summary>
/// The dressing room's settings for the built character's hair: a 2D box around it, so that the comb's
/// teeth find it with a ray, how far from each hair part a comb stroke still tidies and how much a stroke
/// tidies, and how fast the dryer dries. The character is built when the scene starts, so the settings are applied then.
/// </summary>
public class DressHair : AdvancedComponent
{
    /// <summary>World units.</summary>
    public Vector2 size = new(6f, 5f);
    public Vector2 offset;
    /// <summary>World units from a hair part's position that a comb stroke still reaches.</summary>
    public float combReach = 3f;
    public float combSpeed = 1f;
    public float dryingSpeed = 1f;

    protected override void OnStarted()
    {
        var creator = CharacterCreator.instance;
        var hair = creator ? creator!.characterHairMorpher : null;
        if (!hair)
        {
            EngineLog.Warning($"{Name}: the character has no hair to comb.");
            return;
        }
        var box = hair!.GameObject.GetComponent<BoxCollider2D>() ?? hair.GameObject.AddComponent<BoxCollider2D>();
        var scale = hair.Transform.LossyScale;
        float sx = MathF.Max(MathF.Abs(scale.X), 1e-4f), sy = MathF.Max(MathF.Abs(scale.Y), 1e-4f);
        box.Size = new Vector2(size.X / sx, size.Y / sy);
        box.Offset = new Vector2(offset.X / sx, offset.Y / sy);
        hair.maxBrushEffectDistance = combReach;
        hair.brushingSpeed = combSpeed;
        hair.dryingSpeed = dryingSpeed;
    }
}
