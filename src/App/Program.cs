/*
 * Turns the command line into one action and an exit code. The first matching check returns, so a
 * parse error wins over help, and both win over any run. An unusable option or unknown sample
 * gives 2, a missing display 3.
 */
using Engine;
using Golem;
using Golem.App;

string language = DeviceLanguage.RecordAndUseInvariantCulture();
var options = CommandLine.Parse(args);
if (options.Error != null)
{
    Console.Error.WriteLine($"golem: {options.Error} (see golem --help)");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.ListSamples)
{
    SampleList.Write(Console.Out);
    return 0;
}
if (options.ReplaceSeparator)
{
    var tools = new LocalizationTools();
    return (options.SeparatorFile == null ? tools.ReplaceCharInLocCSV() : tools.ReplaceCharInLocCSV(options.SeparatorFile)) ? 0 : 1;
}
Samples.SampleInfo? sample = null;
if (options.SampleName != null)
{
    sample = SampleList.Find(options.SampleName, Console.Error);
    if (sample == null) return 2;
}
if (options.Headless) return HeadlessRun.Run(options.Seconds, language, sample);
// Comes after the headless branch, so a headless run needs no display.
if (!DisplayCheck.HasDisplay())
{
    Console.Error.WriteLine("golem: no display found (neither DISPLAY nor WAYLAND_DISPLAY is set); run it on a desktop, or use --headless --seconds N");
    return 3;
}
return WindowRun.Run(options, language, sample);
