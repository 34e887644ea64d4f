namespace Validation;

/// <summary>A problem that the authoring-time check found.</summary>
public interface IError
{
    string AsString();
}
