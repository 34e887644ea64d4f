/*
 * Pairs a name with a 64-bit integer; a "count" of 3 prints as [count -> 3].
 */
namespace Mirravel.Services.Bindings;

public static partial class Analytics
{
    public sealed record ParameterLong(string name, long value) : IParameter
    {
        public override string ToString() => string.Format("[{0} -> {1}]", name, value);
    }
}
