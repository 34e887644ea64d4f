namespace Mirravel.Services.Functional;

/// <summary>The value of results and notifications that carry no data. Formatted, it shows its type name.</summary>
public readonly struct Unit
{
    public static readonly Unit _ = default;
}
