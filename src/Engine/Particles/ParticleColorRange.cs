namespace Sudsy.Engine;

/// <summary>A start colour: a constant (both ends equal) or random between two colours.</summary>
public readonly record struct ParticleColorRange(Color Min, Color Max)
{
    public static ParticleColorRange Constant(Color value) => new(value, value);

    public static implicit operator ParticleColorRange(Color value) => new(value, value);

    /// <summary>The constant colour, or the upper colour of a range.</summary>
    public Color Value => Max;

    public bool IsConstant => Min == Max;

    public Color Pick(Random random) => IsConstant ? Max : Color.Lerp(Min, Max, random.NextSingle());
}
