/*
 * Passes values through unchanged for storages that hold the type directly, so Read has no parse
 * failure.
 */
using Mirravel.Services.Functional;

namespace Mirravel.Services.Utils;

public sealed class IdentitySerializer<T> : ISerializer<T, T>
{
    public Option<T> Read(T value) => Option<T>.Some(value);
    public T Write(T value) => value;
}
