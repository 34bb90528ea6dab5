using Engine;

namespace devTools;

/// <summary>The developer tools' entry point that start-up asks to generate once.</summary>
public class devCore
{
    public bool Generate(string packageName)
    {
        Log.Info("devTools ==> Generate");
        return true;
    }
}
