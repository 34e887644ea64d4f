using Mirravel.Services.Functional;
using Sudsy.Engine;

namespace Validation;

/// <summary>Where a problem was found: its text form, and the object to select when there is one.</summary>
public interface IErrorRef
{
    string AsString();
    Option<EngineObject> GetContext();
}
