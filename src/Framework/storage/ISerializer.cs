using Mirravel.Services.Functional;

namespace Mirravel.Services.Utils;

/// <summary>Converts a value to its stored form and back; a stored form that does not read is None.</summary>
public interface ISerializer<T, S>
{
    Option<T> Read(S value);
    S Write(T value);
}
