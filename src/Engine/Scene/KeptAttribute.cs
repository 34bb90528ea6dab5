namespace Engine;

/// <summary>A non-public field that is scene data: copies of the object carry it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptAttribute : Attribute;
