using System.Reflection;

namespace Engine;

/// <summary>
/// Finds a named operation (public or not, with no or one parameter) on a component type and binds one call for it,
/// so sending an operation by name costs a cached delegate call instead of a reflective invoke. The call is a delegate
/// made straight from the method, so binding it on a stage's first hit costs no code generation.
/// </summary>
internal static class OperationCall
{
    private static readonly MethodInfo BindNone = Binder(nameof(Bind));
    private static readonly MethodInfo BindNoneReturning = Binder(nameof(BindReturning));
    private static readonly MethodInfo BindOne = Binder(nameof(BindWith));
    private static readonly MethodInfo BindOneReturning = Binder(nameof(BindWithReturning));

    public static Action<Component, object?>? Find(Type type, string name)
    {
        var method = FindMethod(type, name);
        if (method == null) return null;

        var parameters = method.GetParameters();
        var returns = method.ReturnType != typeof(void);
        var binder = parameters.Length == 0
            ? returns ? BindNoneReturning.MakeGenericMethod(method.DeclaringType!, method.ReturnType) : BindNone.MakeGenericMethod(method.DeclaringType!)
            : returns
                ? BindOneReturning.MakeGenericMethod(method.DeclaringType!, parameters[0].ParameterType, method.ReturnType)
                : BindOne.MakeGenericMethod(method.DeclaringType!, parameters[0].ParameterType);
        return (Action<Component, object?>)binder.Invoke(null, [method])!;
    }

    public static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1) return m;
        }
        return null;
    }

    private static MethodInfo Binder(string name) =>
        typeof(OperationCall).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!;

    private static Action<Component, object?> Bind<T>(MethodInfo method)
    {
        var call = method.CreateDelegate<Action<T>>();
        return (component, _) => call((T)(object)component);
    }

    private static Action<Component, object?> BindReturning<T, TResult>(MethodInfo method)
    {
        var call = method.CreateDelegate<Func<T, TResult>>();
        return (component, _) => call((T)(object)component);
    }

    private static Action<Component, object?> BindWith<T, TArg>(MethodInfo method)
    {
        var call = method.CreateDelegate<Action<T, TArg>>();
        return (component, arg) => call((T)(object)component, Argument<TArg>(arg));
    }

    private static Action<Component, object?> BindWithReturning<T, TArg, TResult>(MethodInfo method)
    {
        var call = method.CreateDelegate<Func<T, TArg, TResult>>();
        return (component, arg) => call((T)(object)component, Argument<TArg>(arg));
    }

    // A missing argument for a value parameter is its default, as a reflective call would pass it.
    private static TArg Argument<TArg>(object? arg) => arg is null ? default! : (TArg)arg;
}
