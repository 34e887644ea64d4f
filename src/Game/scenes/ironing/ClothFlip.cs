using System.Collections;

/// <summary>
/// The garment flip: the cloth turns over by 180° about its local y axis while its turn state plays, and its
/// materials run the cloth shader's one-second course: "_Amount" rises over the first quarter, holds and
/// falls over the last, "_Offset" sweeps from −4 to 4 (or back for a negative sign), "_Sign" gives the way.
/// </summary>
public static class ClothFlip
{
    public const string Amount = "_Amount";
    public const string Offset = "_Offset";
    public const string Sign = "_Sign";
    /// <summary>The blinking fold lines' alpha on the second material of a garment.</summary>
    public const string SecondTexAlpha = "_SecondTexAlpha";
    public const float Seconds = 1f;
    const float OffsetReach = 4f;

    /// <summary>The routine of one flip; <paramref name="done"/> runs when it ends (the owner negates its sign there).</summary>
    public static IEnumerator Run(Transform? cloth, Animator? animator, Renderer? renderer, string turnState, int sign, Action done)
    {
        if (cloth) cloth!.LocalEulerAngles += new Vector3(0f, 180f, 0f);
        SetAll(renderer, Amount, 0f);
        if (animator)
        {
            animator!.Play(turnState, 0, 0f);
            animator.Speed = 1f;
        }
        float timer = 0f;
        while (timer < Seconds)
        {
            timer += Time.DeltaTime;
            Write(renderer, timer, sign);
            yield return null;
        }
        done();
    }

    /// <summary>The shader's three values at a time into the flip.</summary>
    public static void Write(Renderer? renderer, float timer, int sign)
    {
        float c = Math.Clamp(timer, 0f, 1f);
        SetAll(renderer, Offset, sign >= 1 ? 2f * OffsetReach * c - OffsetReach : OffsetReach - 2f * OffsetReach * c);
        SetAll(renderer, Amount, Math.Clamp(4f * timer, 0f, 1f) - Math.Clamp(4f * timer - 3f, 0f, 1f));
        SetAll(renderer, Sign, sign);
    }

    static void SetAll(Renderer? renderer, string property, float value)
    {
        if (!renderer) return;
        foreach (var material in renderer!.SharedMaterials) material?.SetFloat(property, value);
    }
}
