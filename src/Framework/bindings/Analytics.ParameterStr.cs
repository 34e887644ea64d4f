/*
 * Pairs a name with a text; a null value prints as nothing after the arrow.
 */
namespace Mirravel.Services.Bindings;

public static partial class Analytics
{
    public sealed record ParameterStr(string name, string value) : IParameter
    {
        public override string ToString() => "[" + name + " -> " + value + "]";
    }
}
