using BenchmarkDotNet.Running;
using Golem.Bench.Fresh;

// Pick benchmarks by filter, e.g. dotnet run -c Release --project bench/Golem.Bench -- --filter '*Frame*';
// fresh-process figures with --fresh NAME (see Fresh/FreshRuns.cs).
if (args.Length == 2 && args[0] == "--write-record") return StartupTables.WriteRecordInto(args[1]);
if (FreshRuns.Handles(args)) return FreshRuns.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
