using System.Globalization;

namespace Golem.Bench.Stage;

// What steady play allocates, frame by frame, on a normal stage of each land and on two boss stages: the scripted
// player plays on with the gauges, the hit points and the boss's last hit point kept from ending the stage (as
// PlayedStageBenchmark.PlayFrame does), and every frame's bytes are counted after the first thousand frames, so caches
// have filled. A frame in which the field holds more monsters than the pool made ahead at the stage's load makes a new
// copy for the enemy pool; those frames are counted apart. Arguments: a stage and a count of
// frames, to look at one stage (under an allocation trace, say).
public static class SteadyAllocation
{
    private const int Settle = 1000;
    private const int DefaultCounted = 6000;

    public static IEnumerable<(string, double)> Measure(string[] args)
    {
        int[] stages = args.Length > 0 ? [int.Parse(args[0], CultureInfo.InvariantCulture)] : [2, 40, 55, 95, 135, 199, 200];
        int counted = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : DefaultCounted;
        foreach (int stageNumber in stages)
        {
            using var stage = new PlayedStage(stageNumber);
            stage.StartPlay();
            for (int i = 0; i < Settle; i++) PlayedStageBenchmark.KeepPlaying(stage);
            long total = 0, most = 0, outsideGrowth = 0;
            int allocating = 0, growing = 0;
            for (int i = 0; i < counted; i++)
            {
                int pooled = stage.Pool.pooledObjects.Count, ahead = stage.Pool.CopiesMadeAhead;
                long before = GC.GetAllocatedBytesForCurrentThread();
                PlayedStageBenchmark.KeepPlaying(stage);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                // A copy made ahead that is handed out joins the pool too, but was copied at the stage's load.
                int copied = stage.Pool.pooledObjects.Count - pooled - (ahead - stage.Pool.CopiesMadeAhead);
                if (copied > 0) growing++;
                else outsideGrowth += bytes;
                total += bytes;
                most = Math.Max(most, bytes);
                if (bytes > 0) allocating++;
            }
            yield return ($"stage_{stageNumber}_bytes_per_frame", total / (double)counted);
            yield return ($"stage_{stageNumber}_most_bytes_in_a_frame", most);
            yield return ($"stage_{stageNumber}_frames_that_allocate", allocating);
            yield return ($"stage_{stageNumber}_frames_that_grow_the_pool", growing);
            yield return ($"stage_{stageNumber}_bytes_per_other_frame", outsideGrowth / (double)(counted - growing));
        }
    }
}
