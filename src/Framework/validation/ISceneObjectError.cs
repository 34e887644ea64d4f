namespace Validation;

/// <summary>An error that knows where in the authored data it was found.</summary>
public interface ISceneObjectError : IError
{
    IErrorRef errorRef { get; }
}
