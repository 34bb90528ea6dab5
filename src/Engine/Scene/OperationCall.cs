using System.Linq.Expressions;
using System.Reflection;

namespace Engine;

/// <summary>
/// Finds a named operation (public or not, with no or one parameter) on a component type and compiles one
/// call for it, so sending an operation by name costs a cached delegate call instead of a reflective invoke.
/// </summary>
internal static class OperationCall
{
    public static Action<Component, object?>? Find(Type type, string name)
    {
        var method = FindMethod(type, name);
        if (method == null) return null;

        var component = Expression.Parameter(typeof(Component), "component");
        var arg = Expression.Parameter(typeof(object), "arg");
        var target = Expression.Convert(component, method.DeclaringType!);
        var parameters = method.GetParameters();
        Expression call = parameters.Length == 0
            ? Expression.Call(target, method)
            : Expression.Call(target, method, Argument(arg, parameters[0].ParameterType));
        return Expression.Lambda<Action<Component, object?>>(call, component, arg).Compile();
    }

    // A missing argument for a value parameter is its default, as a reflective call would pass it.
    private static Expression Argument(ParameterExpression arg, Type type)
    {
        if (!type.IsValueType) return Expression.Convert(arg, type);
        return Expression.Condition(
            Expression.Equal(arg, Expression.Constant(null)),
            Expression.Default(type),
            Expression.Convert(arg, type));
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
}
