namespace Mirravel.Services.Functional.Serializable;

/// <summary>A second authored optional value; fields in the order authored data lists them.</summary>
public class SerializableOption<T>
{
    public T _value = default!;
    public bool _isSome;

    public Option<T> ToOption() => _isSome ? Option<T>.Some(_value) : default;

    public static implicit operator Option<T>(SerializableOption<T> option) => option.ToOption();
}
