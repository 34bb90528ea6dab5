namespace Engine;

/// <summary>
/// Presses and releases of a set of buttons or keys as physics steps see them. Frames and physics steps do not line
/// up (at 60 frames a second one frame in six runs no physics step, at 40 one in four runs two), so an edge that a
/// frame took waits here for the first physics step that runs after that frame's input snapshot. That step sees it
/// and no later one does: the earliest step is the one nearest to when it happened, and the steps after it see the
/// button held or free, as it then is. Waiting edges reach the steps one a step, in the order they happened.
/// </summary>
internal sealed class PhysicsEdgeQueue
{
    // While physics steps stand still (time scale 0) presses and releases pile up; older press-and-release pairs are
    // folded away, so the steps resume with the latest press or release instead of replaying taps made meanwhile.
    private const int MaxWaiting = 2;

    private readonly int[] _waiting;
    private readonly bool[] _held;
    private readonly bool[] _down;
    private readonly bool[] _up;

    public PhysicsEdgeQueue(int channels)
    {
        _waiting = new int[channels];
        _held = new bool[channels];
        _down = new bool[channels];
        _up = new bool[channels];
    }

    /// <summary>Queues a channel's edges of one frame; a channel's presses and releases alternate, so their count and
    /// the held state say which each one is.</summary>
    public void Add(int channel, int edges)
    {
        int waiting = _waiting[channel] + edges;
        while (waiting > MaxWaiting) waiting -= 2;
        _waiting[channel] = waiting;
    }

    /// <summary>Hands each channel's oldest waiting edge to the physics step about to run.</summary>
    public void NextStep()
    {
        for (int c = 0; c < _waiting.Length; c++)
        {
            bool edge = _waiting[c] > 0;
            if (edge)
            {
                _waiting[c]--;
                _held[c] = !_held[c];
            }
            _down[c] = edge && _held[c];
            _up[c] = edge && !_held[c];
        }
    }

    public bool Down(int channel) => _down[channel];

    public bool Up(int channel) => _up[channel];

    public bool Held(int channel) => _held[channel];
}
