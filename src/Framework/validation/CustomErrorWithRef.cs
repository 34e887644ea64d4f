/*
 * Joins a self-check's message and its location into one error text. The text reads the location
 * through the virtual errorRef, so an override there also changes the place it reports.
 */
namespace Validation;

/// <summary>A component's own error together with where it was found.</summary>
public class CustomErrorWithRef : ISceneObjectError, ICustomError
{
    public readonly CustomError error;
    readonly IErrorRef _errorRef;

    public CustomErrorWithRef(CustomError error, IErrorRef errorRef)
    {
        this.error = error;
        _errorRef = errorRef;
    }

    public CustomErrorWithRef(string error, IErrorRef errorRef) : this(new CustomError(error), errorRef) { }

    public virtual IErrorRef errorRef => _errorRef;

    public virtual string AsString() => "Error in " + errorRef.AsString() + ": " + error.AsString();
}
