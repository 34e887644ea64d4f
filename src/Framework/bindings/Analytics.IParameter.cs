namespace Mirravel.Services.Bindings;

public static partial class Analytics
{
    /// <summary>A named value attached to an event; made by <see cref="Parameter.Create(string, string)"/> and its overloads.</summary>
    public interface IParameter;
}
