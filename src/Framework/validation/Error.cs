/*
 * Carries a message and returns it unchanged as its text.
 */
namespace Validation;

public sealed class Error(string error) : IError
{
    public readonly string error = error;

    public string AsString() => error;
}
