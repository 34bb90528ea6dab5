using System.Collections.Concurrent;
using System.Diagnostics;

namespace BalanceReport;

/// <summary>
/// Plays jobs in worker processes of this program, each fed its next job when it answers the last, since the game
/// keeps process-wide state and two games cannot share a process at once.
/// </summary>
public static class WorkerPool
{
    public static List<Playtest.StageResult> Play(IEnumerable<StageJob> jobs, int workers, string? resources)
    {
        // Later stages play longer: starting them first keeps the last worker from finishing alone.
        var queue = new ConcurrentQueue<StageJob>(jobs.OrderByDescending(j => j.Stage));
        var results = new ConcurrentBag<Playtest.StageResult>();
        var errors = new ConcurrentBag<string>();
        var threads = Enumerable.Range(0, Math.Max(1, Math.Min(workers, queue.Count)))
            .Select(_ => new Thread(() => Feed(queue, results, errors, resources))).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        if (!errors.IsEmpty) throw new InvalidOperationException("stages that did not play:\n" + string.Join("\n", errors));
        return results.OrderBy(r => r.Stage).ThenBy(r => r.Golem).ThenBy(r => r.Level).ToList();
    }

    private static void Feed(ConcurrentQueue<StageJob> queue, ConcurrentBag<Playtest.StageResult> results, ConcurrentBag<string> errors, string? resources)
    {
        using Process worker = Start(resources);
        while (queue.TryDequeue(out StageJob? job))
        {
            worker.StandardInput.WriteLine(job.ToLine());
            worker.StandardInput.Flush();
            string? answer = worker.StandardOutput.ReadLine();
            if (answer == null)
            {
                errors.Add($"stage {job.Stage} with golem {job.Golem} at level {job.Level}: the worker ended (its error is above)");
                return;
            }
            results.Add(Playtest.StageResult.Parse(answer));
        }
        worker.StandardInput.Close();
        worker.WaitForExit();
    }

    private static Process Start(string? resources)
    {
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("no path of this program");
        var start = new ProcessStartInfo(self)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Run as 'dotnet BalanceReport.dll', the program is the library the host runs.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(WorkerPool).Assembly.Location);
        start.ArgumentList.Add(ReportOptions.WorkerOption);
        if (resources != null)
        {
            start.ArgumentList.Add(ReportOptions.ResourcesOption);
            start.ArgumentList.Add(resources);
        }
        return Process.Start(start) ?? throw new InvalidOperationException("a worker did not start");
    }
}
