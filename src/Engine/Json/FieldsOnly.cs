using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// Resolver modifier that keeps only fields as JSON members, so a computed or get-only
/// property of a record never leaks into a file.
/// </summary>
static class FieldsOnly
{
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        var members = info.Properties;
        for (int i = members.Count - 1; i >= 0; i--)
        {
            if (members[i].AttributeProvider is not FieldInfo)
                members.RemoveAt(i);
        }
    }
}
