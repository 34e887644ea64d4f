namespace Mirravel.Services.Functional;

/// <summary>Builds options without naming the value type twice.</summary>
public static class Option
{
    public static Option<T> Some<T>(T a) => Option<T>.Some(a);
    public static Option<T> None<T>() => default;
}
