namespace Engine;

/// <summary>A text file loaded by path: UTF-8, byte-order mark removed.</summary>
public sealed class TextResource(string name, string text, byte[] bytes)
{
    public string Name { get; } = name;
    public string Text { get; } = text;
    public byte[] Bytes { get; } = bytes;
}
