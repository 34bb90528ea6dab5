using Samples;

namespace Golem.App;

/// <summary>The samples the program can open, as the options name them.</summary>
public static class SampleList
{
    /// <summary>One line per sample: its name, then what it shows.</summary>
    public static void Write(TextWriter output)
    {
        int width = SampleCatalog.All.Max(s => s.Name.Length) + 2;
        foreach (var sample in SampleCatalog.All) output.WriteLine(sample.Name.PadRight(width) + sample.Description);
    }

    /// <summary>The sample of that name; otherwise says so, lists the samples on <paramref name="error"/> and gives null.</summary>
    public static SampleInfo? Find(string name, TextWriter error)
    {
        var sample = SampleCatalog.Find(name);
        if (sample != null) return sample;
        error.WriteLine($"golem: there is no sample named '{name}'; the samples are:");
        Write(error);
        return null;
    }
}
