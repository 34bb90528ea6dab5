namespace Engine;

/// <summary>A public field that is run-time state only: copies start with the constructor's value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotKeptAttribute : Attribute;
