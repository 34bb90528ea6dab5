namespace Engine;

/// <summary>What came back: the status code and the body as text.</summary>
public readonly record struct HttpReply(long Status, string Text);
