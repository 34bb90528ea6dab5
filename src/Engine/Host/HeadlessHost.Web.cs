namespace Engine;

public sealed partial class HeadlessHost
{
    /// <summary>The fake network of the run: "no network" for every request unless a test gives it pages.</summary>
    public FakeHttpTransport Http =>
        WebService.Of(Context).Transport as FakeHttpTransport
        ?? throw new InvalidOperationException("The web transport was replaced; it is not the host's fake.");

    /// <summary>The run's web requests (time-out, reply bound).</summary>
    public WebService Web => WebService.Of(Context);
}
