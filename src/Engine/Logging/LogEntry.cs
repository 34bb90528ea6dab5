namespace Engine;

/// <summary>One log line; the message is kept exactly as written, the context object's name beside it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, long Frame, string? Context = null)
{
    public override string ToString() => Context == null ? $"[{Level}] {Message}" : $"[{Level}] {Message} ({Context})";
}
