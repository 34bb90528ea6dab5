using Playtest;

namespace BalanceReport;

/// <summary>
/// A worker process: reads one job a line and answers each with its result line, each stage on a new game
/// host of its own, so the stages a worker plays share no state. A stage that throws ends the worker, whose
/// error goes to the standard error stream the report shares.
/// </summary>
public static class Worker
{
    public static int Run(string? resources, TextReader jobs, TextWriter results)
    {
        for (string? line = jobs.ReadLine(); line != null; line = jobs.ReadLine())
        {
            StageJob job = StageJob.Parse(line);
            using var run = new StageRun(job.Golem, job.Level, resources);
            results.WriteLine(run.Play(job.Stage).ToLine());
            results.Flush();
        }
        return 0;
    }
}
