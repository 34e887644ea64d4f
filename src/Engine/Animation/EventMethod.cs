using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Sudsy.Engine;

/// <summary>
/// A clip event's method on one component type, called through a typed delegate made once, so firing an
/// event allocates nothing (reflection would copy the parameter list and build an argument array each time).
/// Exceptions of the method reach the caller unwrapped; an argument the parameter cannot take throws
/// <see cref="ArgumentException"/>.
/// </summary>
internal abstract class EventMethod(MethodInfo method)
{
    public abstract void Call(Component target, object? argument);

    /// <summary>A caller for an instance method with at most one parameter, declared on a component type.</summary>
    public static EventMethod Of(MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (method.ReturnType != typeof(void) || method.DeclaringType!.ContainsGenericParameters || method.ContainsGenericParameters
            || (parameters.Length == 1 && !Delegable(parameters[0].ParameterType)))
            return new Reflected(method, parameters.Length);
        var type = parameters.Length == 0
            ? typeof(Plain<>).MakeGenericType(method.DeclaringType)
            : typeof(WithArgument<,>).MakeGenericType(method.DeclaringType, parameters[0].ParameterType);
        return (EventMethod)Activator.CreateInstance(type, method)!;
    }

    static bool Delegable(Type parameter) => !parameter.IsByRef && !parameter.IsByRefLike && !parameter.IsPointer;

    /// <summary>The reflection call, for what a delegate cannot take: it converts primitives (an int for a float) as it always did.</summary>
    protected void Invoke(Component target, object?[]? arguments)
    {
        try { method.Invoke(target, arguments); }
        catch (TargetInvocationException ex) when (ex.InnerException is not null) { ExceptionDispatchInfo.Throw(ex.InnerException); }
    }

    sealed class Plain<T>(MethodInfo method) : EventMethod(method) where T : Component
    {
        readonly Action<T> call = method.CreateDelegate<Action<T>>();
        public override void Call(Component target, object? argument) => call((T)target);
    }

    sealed class WithArgument<T, TArg>(MethodInfo method) : EventMethod(method) where T : Component
    {
        readonly Action<T, TArg> call = method.CreateDelegate<Action<T, TArg>>();

        public override void Call(Component target, object? argument)
        {
            if (argument is TArg a) call((T)target, a);
            else if (argument is null) call((T)target, default!);
            else Invoke(target, [argument]);
        }
    }

    sealed class Reflected(MethodInfo method, int parameterCount) : EventMethod(method)
    {
        public override void Call(Component target, object? argument) => Invoke(target, parameterCount == 0 ? null : [argument]);
    }
}
