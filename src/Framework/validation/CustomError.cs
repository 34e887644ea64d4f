/*
 * Wraps a self-check's message; a null message reads as empty text.
 */
namespace Validation;

public sealed class CustomError(string? error) : ICustomError
{
    public readonly string? error = error;

    public string AsString() => error ?? "";
}
