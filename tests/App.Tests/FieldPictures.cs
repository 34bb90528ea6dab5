using System.Globalization;
using Tests.Shared;

namespace App.Tests;

/// <summary>
/// The field pictures of the window tests, one window program a stage, all started at once so they draw side by side;
/// each is taken once its field has loaded and the camera has arrived over it, whatever the machine's speed.
/// </summary>
public sealed class FieldPictures : IDisposable
{
    private static readonly int[] Stages = [1, 50, 80, 125, 199];
    private readonly Dictionary<int, (Task<WindowRun>? Run, string Shot)> _pictures = [];

    public FieldPictures()
    {
        foreach (int stage in Stages)
        {
            var shot = Path.Combine(Path.GetTempPath(), $"golem-field-{stage}-{Guid.NewGuid():N}.png");
            var run = WindowProgram.Start(typeof(FieldShotProgram).Assembly.Location, shot,
                "--stage", stage.ToString(CultureInfo.InvariantCulture), "--after", "0");
            _pictures[stage] = (run, shot);
        }
    }

    /// <summary>The run that draws the stage's field (null when there is no display) and where its picture goes.</summary>
    public (Task<WindowRun>? Run, string Shot) Of(int stage) => _pictures[stage];

    public void Dispose()
    {
        foreach (var (run, shot) in _pictures.Values)
        {
            try
            {
                run?.Wait();
            }
            catch (AggregateException)
            {
                // The test of that stage has reported the failure.
            }
            File.Delete(shot);
        }
    }
}
