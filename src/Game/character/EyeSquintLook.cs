/// <summary>
/// Draws an eye that is squashed part-way (a squint, a blink on its way, or a happy emotion's narrowed
/// eyes: the eye's own scale times its socket's) as its narrowed picture, kept
/// upright against the squash, and hides the white and the pupil meanwhile, so the round pupil never
/// pokes out of a flattened white. While the face shows a closed-eye picture the white is off and this
/// does nothing.
/// </summary>
public class EyeSquintLook : AdvancedComponent
{
    const float SmallestScale = 0.05f;

    public SpriteRenderer? white;
    public SpriteRenderer? pupil;
    public SpriteRenderer? narrowed;
    /// <summary>Below this vertical scale the eye counts as narrowed.</summary>
    public float narrowBelow = 0.8f;

    protected override void OnLateFrame()
    {
        if (white is null || narrowed is null) return;
        float squash = Transform.LocalScale.Y * (Transform.Parent?.LocalScale.Y ?? 1f);
        bool narrow = white.Enabled && squash < narrowBelow;
        narrowed.Enabled = narrow;
        if (narrow) narrowed.Transform.LocalScale = new Vector3(1f, 1f / MathF.Max(squash, SmallestScale), 1f);
        float alpha = narrow ? 0f : 1f;
        white.Color = white.Color with { A = alpha };
        if (pupil is not null) pupil.Color = pupil.Color with { A = alpha };
    }
}
