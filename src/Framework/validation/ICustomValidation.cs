namespace Validation;

/// <summary>A component that adds checks of its own; the sequence is empty when all is well.</summary>
public interface ICustomValidation
{
    IEnumerable<ICustomError> Validate();
}
