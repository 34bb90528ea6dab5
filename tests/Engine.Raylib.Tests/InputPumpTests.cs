namespace Engine.Raylib.Tests;

public class InputPumpTests
{
    // Whether the key was down before, what raylib reports for it since its last poll (pressed, down now, released),
    // and what the engine's next frame sees (went down, held, came up).
    [Theory]
    [InlineData(false, true, true, false, true, true, false)]
    [InlineData(false, true, false, false, true, true, true)]
    [InlineData(true, false, false, true, false, false, true)]
    [InlineData(true, false, true, false, false, true, false)]
    public void A_tap_within_one_poll_reaches_the_engine_as_a_press_and_a_release(bool downBefore, bool pressed, bool down, bool released,
        bool wentDown, bool held, bool cameUp)
    {
        using var host = new HeadlessHost();
        host.Build(() => { }).Start();
        if (downBefore)
        {
            host.KeyDown(Key.Back);
            host.Step();
        }

        InputPump.FeedKey(host.Context.Input, Key.Back, pressed, down, released);
        host.Step();

        Assert.Equal((wentDown, held, cameUp), (Input.KeyDown(Key.Back), Input.KeyHeld(Key.Back), Input.KeyUp(Key.Back)));
    }
}
