/*
 * Pairs a name with a double, printed in fixed-point form with the current culture's separator.
 */
namespace Mirravel.Services.Bindings;

public static partial class Analytics
{
    public sealed record ParameterDouble(string name, double value) : IParameter
    {
        public override string ToString() => string.Format("[{0} -> {1:F}]", name, value);
    }
}
