using System.Globalization;

namespace Golem.App;

/// <summary>The options of the golem program, parsed in one place.</summary>
public sealed class CommandLine
{
    public const string Usage = """
        golem - a golem defence game

        Usage:
          golem                         play in a window
          golem --headless --seconds N  run the game loop for N seconds without a window, then exit
          golem --help                  show this help

        Environment:
          GOLEM_DATA_DIR   folder for saves, settings, logs and screenshots
          GOLEM_LANGUAGE   language to play in (English or Korean), instead of the system's
        """;

    public bool Help { get; private set; }
    public bool Headless { get; private set; }
    public float Seconds { get; private set; } = float.NaN;
    public string? Error { get; private set; }

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var cl = new CommandLine();
        for (int i = 0; i < args.Count && cl.Error == null; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    cl.Help = true;
                    break;
                case "--headless":
                    cl.Headless = true;
                    break;
                case "--seconds":
                    cl.Seconds = cl.ReadSeconds(args, ref i);
                    break;
                default:
                    cl.Error = $"unknown option '{args[i]}'";
                    break;
            }
        }
        if (cl.Error == null && cl.Headless && float.IsNaN(cl.Seconds)) cl.Error = "--headless needs --seconds N";
        if (cl.Error == null && !cl.Headless && !float.IsNaN(cl.Seconds)) cl.Error = "--seconds goes with --headless";
        return cl;
    }

    private float ReadSeconds(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || !float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || !(s >= 0f) || float.IsInfinity(s))
        {
            Error = $"{args[i]} needs a number of seconds";
            return float.NaN;
        }
        i++;
        return s;
    }
}
