using System.Collections;
using Engine;
using zTal;

namespace Golem;

/// <summary>
/// Records usage events. Each event is one log line that also says whether each of the two analytics back ends is
/// running; nothing is sent anywhere.
/// </summary>
public class SP_Analytics : MonoSingleton<SP_Analytics>
{
    public bool _init;
    public bool _analytics_fireBase;
    public bool _analytics_faceBook;
    public bool _init_facebook;
    public string _message = "";

    // Only keeps the object for the whole run: the singleton's own registration does not run, so the first read of
    // instance finds this component by searching the scene.
    protected override void OnCreated() => World.MarkPersistent(Object);

    public void Analytics_Event(string str) =>
        Log.Info("Analytics_Log :: " + str + "   [ Fbook ( " + _analytics_faceBook + " ) /" + " Fbase ( " + _analytics_fireBase + " ) ]");

    public void Init(bool fireBase, bool faceBook)
    {
        if (_init) return;
        if (fireBase)
        {
            SetMessage("Initializing Firebase...", false);
            _analytics_fireBase = true;
        }
        if (faceBook)
        {
            SetMessage("Initializing Facebook...", false);
            StartStep(FacebookInit());
        }
        _init = true;
    }

    /// <summary>Starts the initialisation step; the callback is never called, as that step calls none.</summary>
    public void ActiveFacebook(Action? callback) => StartStep(FacebookInit());

    private static IEnumerator FacebookInit()
    {
        yield return null;
    }

    public void SetMessage(string message, bool error)
    {
        _message = message;
        if (error) Log.Error(message);
        else Log.Info(message);
    }

    public void OnHideGame(bool isGameShown)
    {
        Log.Info("SP_Analytics ==> OnHideGame");
        Time.Scale = isGameShown ? 1f : 0f;
    }

    public void InitCallback() => Log.Info("FB :: InitCallback");
}
