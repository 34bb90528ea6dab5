namespace Golem;

/// <summary>Holder of the header row's name: the row keyed "local_code" names the language file's columns.</summary>
public sealed class NameTitle_CSV
{
    public enum e
    {
        None = 0,
        local_code = 1,
    }
}
