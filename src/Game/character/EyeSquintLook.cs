/// <summary>
/// Draws an eye that is squashed part-way (a squint, or a blink on its way) as its narrowed picture and
/// hides the pupil meanwhile, so the round pupil never pokes out of a flattened white.
/// </summary>
public class EyeSquintLook : AdvancedComponent
{
    public SpriteRenderer? white;
    public SpriteRenderer? pupil;
    public Sprite? open, narrowed;
    /// <summary>Below this vertical scale the eye counts as narrowed.</summary>
    public float narrowBelow = 0.8f;

    protected override void OnLateFrame()
    {
        if (white is null) return;
        bool narrow = Transform.LocalScale.Y < narrowBelow;
        var wanted = narrow ? narrowed : open;
        if (wanted is not null && !ReferenceEquals(white.Sprite, wanted)) white.Sprite = wanted;
        if (pupil is not null) pupil.Color = pupil.Color with { A = narrow ? 0f : 1f };
    }
}
