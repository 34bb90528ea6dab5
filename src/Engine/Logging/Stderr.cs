namespace Engine;

/// <summary>The last resort for saying that logging itself failed.</summary>
internal static class Stderr
{
    public static void TryWriteLine(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Nowhere is left to say it.
        }
    }
}
