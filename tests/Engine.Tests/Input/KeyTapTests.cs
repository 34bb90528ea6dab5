/*
 * Checks the three key queries, down, held and up, frame by frame around one press. The test
 * presses the key, steps the given number of frames, releases it and steps two more, then compares
 * the readings with the expected row.
 */
using Engine;

namespace Engine.Tests.Input;

public class KeyTapTests
{
    // How many frames the key stays down before its release, and per frame: went down, held, came up.
    public static TheoryData<int, (bool, bool, bool)[]> Presses => new()
    {
        { 0, [(true, true, true), (false, false, false)] },
        { 2, [(true, true, false), (false, true, false), (false, false, true), (false, false, false)] },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_key_pressed_in_a_frame_is_held_in_that_frame_even_when_released_before_it(int framesDown, (bool, bool, bool)[] frames)
    {
        using var host = new HeadlessHost();
        host.Build(() => { }).Start();
        var seen = new List<(bool, bool, bool)>();
        void Frame()
        {
            host.Step();
            seen.Add((Engine.Input.KeyDown(Key.Back), Engine.Input.KeyHeld(Key.Back), Engine.Input.KeyUp(Key.Back)));
        }

        host.KeyDown(Key.Back);
        for (int i = 0; i < framesDown; i++) Frame();
        host.KeyUp(Key.Back);
        Frame();
        Frame();

        Assert.Equal(frames, seen);
    }
}
