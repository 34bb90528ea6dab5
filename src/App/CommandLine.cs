/*
 * Turns the program's arguments into one CommandLine object and reports bad input through Error
 * instead of throwing. Parse walks the arguments once, with the Read helpers consuming the values
 * that follow options, then checks which options may be combined, and last fills in the default
 * screenshot delay. The first problem found is the one kept, so a caller should look at Error
 * before relying on the other properties.
 */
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
          golem --screenshot FILE [--after SECONDS]
                                        play in a window for SECONDS (default 3), write the picture to FILE (PNG), exit
          golem --frame-stats           play in a window, measure 600 frames once the lobby (or the first popup) is shown,
                                        print the frame times and the start-up times, exit
          golem --sample NAME           open the named sample instead of the game (goes with the options above)
          golem --list-samples          print the samples, one a line, with what each shows
          golem --replace-separator [FILE]
                                        for developers: turn every ',' of a language file into '*' (the shipped
                                        English file unless FILE is given), keeping the old text as FILE.bak
          golem --help                  show this help

        From the repository: dotnet run --project src/App -- OPTIONS

        Keys in the window:
          Esc  back out: close the top popup, leave the golem and store screens, pause a stage, ask to quit in the lobby
          F3   debug layer: the field grid and its marks, the enemies' paths, the colliders, the frame time
          F11  full screen      F12  screenshot into the data folder

        Environment:
          GOLEM_DATA_DIR   folder for saves, settings, logs and screenshots
          GOLEM_LANGUAGE   language to play in (English or Korean), instead of the system's
        """;

    public bool Help { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// NaN means the option was not given, which keeps an explicit 0 distinct from a missing value.
    /// </summary>
    public float Seconds { get; private set; } = float.NaN;
    public string? Error { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public float ScreenshotAfter { get; private set; } = float.NaN;
    public bool FrameStats { get; private set; }
    public string? SampleName { get; private set; }
    public bool ListSamples { get; private set; }
    public bool ReplaceSeparator { get; private set; }
    public string? SeparatorFile { get; private set; }

    public const float DefaultScreenshotAfter = 3f;

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var cl = new CommandLine();
        // Stops at the first error, so a later argument cannot overwrite its message. A repeated
        // option simply takes its last value. --help does not end the walk, so Help and Error can
        // both be set.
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
                case "--screenshot":
                    cl.ScreenshotPath = cl.ReadPath(args, ref i);
                    break;
                case "--after":
                    cl.ScreenshotAfter = cl.ReadSeconds(args, ref i);
                    break;
                case "--frame-stats":
                    cl.FrameStats = true;
                    break;
                case "--sample":
                    cl.SampleName = cl.ReadName(args, ref i);
                    break;
                case "--list-samples":
                    cl.ListSamples = true;
                    break;
                case "--replace-separator":
                    cl.ReplaceSeparator = true;
                    // The file is optional: the next argument is taken only if it does not start
                    // with "--", and ++i then skips it so that it is not read as an unknown
                    // option.
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) cl.SeparatorFile = args[++i];
                    break;
                default:
                    cl.Error = $"unknown option '{args[i]}'";
                    break;
            }
        }
        // From here on the options are checked together, which needs the whole line read first
        // because they may come in any order. Each check is skipped once Error is set.
        if (cl.Error == null && cl.Headless && float.IsNaN(cl.Seconds)) cl.Error = "--headless needs --seconds N";
        if (cl.Error == null && !cl.Headless && !float.IsNaN(cl.Seconds)) cl.Error = "--seconds goes with --headless";
        if (cl.Error == null && cl.ScreenshotPath == null && !float.IsNaN(cl.ScreenshotAfter)) cl.Error = "--after goes with --screenshot";
        if (cl.Error == null && cl.Headless && (cl.ScreenshotPath != null || cl.FrameStats)) cl.Error = "--screenshot and --frame-stats need the window, not --headless";
        if (cl.Error == null && cl.ScreenshotPath != null && cl.FrameStats) cl.Error = "--screenshot and --frame-stats go one at a time";
        if (cl.Error == null && cl.ListSamples && args.Count > 1) cl.Error = "--list-samples goes alone";
        // Allows one argument, or two when a file was taken. "--replace-separator a.txt
        // --headless" has three and is refused, though by the --seconds check above, which comes
        // first.
        if (cl.Error == null && cl.ReplaceSeparator && args.Count > (cl.SeparatorFile == null ? 1 : 2)) cl.Error = "--replace-separator goes alone, with its file";
        // Must follow the --after check above: filled in earlier, the default would look like a
        // delay the user typed and be refused without --screenshot.
        if (float.IsNaN(cl.ScreenshotAfter)) cl.ScreenshotAfter = DefaultScreenshotAfter;
        return cl;
    }

    private string? ReadPath(IReadOnlyList<string> args, ref int i)
    {
        // A following option is not taken as the file name, so "--screenshot --after 5" reports
        // the missing name instead of writing to a file called "--after".
        if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            Error = $"{args[i]} needs a file name";
            return null;
        }
        // Moves the caller's loop index onto the value, and the loop's own i++ then steps past it.
        // On failure the index stays put, so the message can name the option.
        i++;
        return args[i];
    }

    private string? ReadName(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            Error = $"{args[i]} needs a name (see golem --list-samples)";
            return null;
        }
        i++;
        return args[i];
    }

    private float ReadSeconds(IReadOnlyList<string> args, ref int i)
    {
        // Written as !(s >= 0f) so that a typed "NaN" is refused along with negatives; it would
        // otherwise pass for an option not given. The infinity test catches values too large for a
        // float, such as 1e99. The invariant culture makes "1.5" parse alike on every system, and
        // "1,5" is refused.
        if (i + 1 >= args.Count || !float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || !(s >= 0f) || float.IsInfinity(s))
        {
            Error = $"{args[i]} needs a number of seconds";
            return float.NaN;
        }
        i++;
        return s;
    }
}
