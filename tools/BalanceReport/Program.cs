using BalanceReport;

// Plays stages headless with the scripted player and prints what each came to, a summary per land and the
// difficulty curve's rules; with no run chosen it plays both runs the curve is checked on.
ReportOptions options;
try
{
    options = ReportOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(ReportOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(ReportOptions.Usage);
    return 0;
}
if (options.Worker) return Worker.Run(options.Resources, Console.In, Console.Out);

var runs = options.Runs();
var started = System.Diagnostics.Stopwatch.StartNew();
var results = WorkerPool.Play(runs.SelectMany(r => r.Jobs), options.Jobs, options.Resources);
var report = ReportWriter.Write(runs, results);
if (options.Out == null) Console.Write(report);
else File.WriteAllText(options.Out, report);
Console.Error.WriteLine($"played {results.Count} stages in {started.Elapsed.TotalSeconds:0} s with {options.Jobs} processes");
return 0;
