namespace Mirravel.Services.Functional;

/// <summary>The non-generic form authored data needs for an optional text.</summary>
public class SerializedOptionString : SerializedOption<string>
{
    public SerializedOptionString() { }
    public SerializedOptionString(string a) : base(a) { }
}
