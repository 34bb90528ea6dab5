using System.Collections;
using Engine;

namespace Samples.Melee;

/// <summary>The scene's small web client: starts a GET or a JSON POST and calls back on the main thread once it has
/// finished, successfully or not. It goes away with its scene, and a request in flight then never calls back.</summary>
public sealed class HTTPClient : Behaviour
{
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
