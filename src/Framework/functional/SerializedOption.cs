namespace Mirravel.Services.Functional;

/// <summary>An optional setting authored in scene data, read as an <see cref="Option{T}"/>.</summary>
public class SerializedOption<T>
{
    public bool _isSome;
    public T _value = default!;

    public SerializedOption() { }

    public SerializedOption(T a)
    {
        _value = a;
        _isSome = true;
    }

    public Option<T> value => _isSome ? Option<T>.Some(_value) : default;

    public static implicit operator Option<T>(SerializedOption<T> option) => option.value;
}
