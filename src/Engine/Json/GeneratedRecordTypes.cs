using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// Finds the build-time metadata of a record type: the one named by <see cref="JsonRecordTypesAttribute"/> on
/// the type's assembly, or on the assembly of one of its type arguments (a list of records lives in the core
/// library). Null for a type none of them knows, which the record options then build by reflection.
/// </summary>
sealed class GeneratedRecordTypes : IJsonTypeInfoResolver
{
    readonly ConcurrentDictionary<Assembly, IJsonTypeInfoResolver?> _byAssembly = new();

    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        if (ResolverFor(type.Assembly)?.GetTypeInfo(type, options) is { } own)
            return own;
        if (type.IsArray)
            return ResolverFor(type.GetElementType()!.Assembly)?.GetTypeInfo(type, options);
        foreach (Type argument in type.GenericTypeArguments)
        {
            if (ResolverFor(argument.Assembly)?.GetTypeInfo(type, options) is { } info)
                return info;
        }
        return null;
    }

    IJsonTypeInfoResolver? ResolverFor(Assembly assembly) => _byAssembly.GetOrAdd(assembly, static a =>
        a.GetCustomAttribute<JsonRecordTypesAttribute>() is { } named
            ? (IJsonTypeInfoResolver)Activator.CreateInstance(named.Context)!
            : null);
}
