namespace Sudsy.Engine;

/// <summary>A start value: a constant (both ends equal) or random between two constants.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static ParticleRange Constant(float value) => new(value, value);

    public static implicit operator ParticleRange(float value) => new(value, value);

    /// <summary>The constant, or the upper end of a range.</summary>
    public float Value => Max;

    public bool IsConstant => Min == Max;

    public float Pick(Random random) => IsConstant ? Max : Min + (Max - Min) * random.NextSingle();
}
