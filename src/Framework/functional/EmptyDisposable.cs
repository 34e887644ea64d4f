namespace Mirravel.Services.Functional;

/// <summary>Does nothing; one shared instance spares an allocation per subscription to finished futures.</summary>
public sealed class EmptyDisposable : IDisposable
{
    public static readonly EmptyDisposable instance = new();

    EmptyDisposable() { }

    public void Dispose() { }
}
