namespace Engine;

/// <summary>
/// Names an assembly's build-time JSON metadata for its records (a source-generated
/// <c>JsonSerializerContext</c> with a public parameterless constructor). The record options use it for the
/// assembly's types instead of building their metadata by reflection on first use.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class JsonRecordTypesAttribute(Type context) : Attribute
{
    public Type Context { get; } = context;
}
