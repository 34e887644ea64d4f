/*
 * Wraps a name and a value in the record that matches the value's compile-time type, so an int
 * argument becomes a ParameterLong and a float a ParameterDouble.
 */
namespace Mirravel.Services.Bindings;

public static partial class Analytics
{
    public static class Parameter
    {
        public static IParameter Create(string name, string value) => new ParameterStr(name, value);
        public static IParameter Create(string name, long value) => new ParameterLong(name, value);
        public static IParameter Create(string name, double value) => new ParameterDouble(name, value);
    }
}
