using System.Diagnostics;
using System.Globalization;
using Golem.Bench.Stage;

namespace Golem.Bench.Fresh;

// Measures what a player meets once per process: each run is a new process of this program that does the measured
// thing first, prints its figures as "figure: NAME VALUE", and exits. The parent prints min / median / max of each.
//   dotnet run -c Release --project bench/Golem.Bench -- --fresh first-stage [--runs 3]
public static class FreshRuns
{
    private const string Figure = "figure: ";

    private static readonly Dictionary<string, Func<string[], IEnumerable<(string Name, double Value)>>> Scenarios = new()
    {
        ["startup-tables"] = StartupTables.Measure,
        ["first-stage"] = FirstStage.Measure,
        ["steady-allocation"] = SteadyAllocation.Measure,
    };

    public static bool Handles(string[] args) => args.Length >= 2 && args[0] is "--fresh" or "--fresh-child";

    public static int Run(string[] args)
    {
        string name = args[1];
        if (!Scenarios.TryGetValue(name, out var measure))
        {
            Console.Error.WriteLine($"no fresh-process scenario named '{name}'; there are: {string.Join(", ", Scenarios.Keys)}");
            return 2;
        }
        string[] rest = args[2..];
        if (args[0] == "--fresh-child")
        {
            foreach (var (figure, value) in measure(rest))
                Console.WriteLine(Figure + figure + " " + value.ToString("0.###", CultureInfo.InvariantCulture));
            return 0;
        }

        int runs = 3;
        int at = Array.IndexOf(rest, "--runs");
        if (at >= 0 && at + 1 < rest.Length)
        {
            runs = int.Parse(rest[at + 1], CultureInfo.InvariantCulture);
            rest = [.. rest[..at], .. rest[(at + 2)..]];
        }
        var figures = new Dictionary<string, List<double>>();
        for (int i = 0; i < runs; i++)
        {
            foreach (var (figure, value) in Child(name, rest))
            {
                if (!figures.TryGetValue(figure, out var values)) figures[figure] = values = [];
                values.Add(value);
            }
        }
        Console.WriteLine($"{name}, {runs} fresh processes: min / median / max");
        foreach (var (figure, values) in figures)
        {
            values.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {figure,-28} {values[0],10:0.##} {values[values.Count / 2],10:0.##} {values[^1],10:0.##}"));
        }
        return 0;
    }

    private static List<(string, double)> Child(string name, string[] args)
    {
        // Started through its own executable the program is that file; started by the dotnet host, it is the host
        // and the assembly's path.
        string host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(FreshRuns).Assembly.Location);
        start.ArgumentList.Add("--fresh-child");
        start.ArgumentList.Add(name);
        foreach (string a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var found = new List<(string, double)>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(Figure, StringComparison.Ordinal)) continue;
            string[] parts = line[Figure.Length..].Split(' ');
            found.Add((parts[0], double.Parse(parts[1], CultureInfo.InvariantCulture)));
        }
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"The {name} run failed with exit code {process.ExitCode}.");
        return found;
    }
}
