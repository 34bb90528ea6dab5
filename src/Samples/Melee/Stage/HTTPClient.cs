using System.Collections;
using System.Globalization;
using Engine;

namespace Samples.Melee;

/// <summary>The scene's small web client: starts a GET or a JSON POST and calls back on the main thread once it has
/// finished, successfully or not. It goes away with its scene, and a request in flight then never calls back.</summary>
/// <remarks>Its requests give up after the seconds of the setting <see cref="TimeoutSetting"/>: the sample runs alone,
/// so the client sets the time-out of the whole web service when it is made.</remarks>
public sealed class HTTPClient : Behaviour
{
    public const string TimeoutSetting = "MeleeRequestTimeoutSeconds";

    /// <summary>The end of a stage waits for two requests in a row, so a silent server costs twice this.</summary>
    public const double DefaultTimeoutSeconds = 5;

    private static HTTPClient? _instance;

    static HTTPClient() => StaticReset.Register(() =>
    {
        _instance = null;
        Container = null;
    });

    /// <summary>The scene object that carries the client.</summary>
    public static SceneObject? Container { get; private set; }

    public static HTTPClient Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance!;
            Container = SceneObject.Create("HTTPClient");
            _instance = Container.AddComponent<HTTPClient>();
            return _instance;
        }
    }

    protected override void OnCreated() => WebService.Current.TimeoutSeconds = TimeoutSeconds();

    /// <summary>The setting's seconds; the default when it is missing or not a positive number.</summary>
    private static double TimeoutSeconds()
    {
        var text = Settings.Get(TimeoutSetting);
        if (text.Length == 0) return DefaultTimeoutSeconds;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0 && double.IsFinite(seconds))
            return seconds;
        Log.Warning($"The setting '{TimeoutSetting}' is not a positive number of seconds ('{text}'); requests give up after {DefaultTimeoutSeconds} s.");
        return DefaultTimeoutSeconds;
    }

    public void GET(string url, Action<WebRequest> callback) => StartStep(WaitWWW(WebRequest.Get(url), callback));

    /// <summary>Posts the UTF-8 bytes of <paramref name="input"/> as "application/json".</summary>
    public void POST(string url, string input, Action<WebRequest> callback) =>
        StartStep(WaitWWW(WebRequest.PostJson(url, input), callback));

    private static IEnumerator WaitWWW(WebRequest request, Action<WebRequest> callback)
    {
        yield return new WaitUntil(() => request.IsDone);
        callback(request);
    }
}
