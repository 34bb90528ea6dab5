using System.Globalization;
using Engine;

namespace zTal;

/// <summary>Frame deltas limited to one second, a layered time scale, a network time request and time texts.</summary>
public static class TimeUtils
{
    public const float TIME_MAXDELTA = 1.0f;
    public const int TIMELAYER_GAME = 3;
    public const float frame60DeltaTime = 0.016666668f;

    /// <summary>The setting that names the time server.</summary>
    public const string NetworkTimeHostSetting = "NetworkTimeHost";

    private static readonly Dictionary<int, float> _timeScales = new();
    private static SntpClient? _networkTimeClient;

    static TimeUtils()
    {
        StaticReset.Register(() =>
        {
            _timeScales.Clear();
            _networkTimeClient = null;
        });
    }

    /// <summary>The time server asked by <see cref="GetNetworkTime"/>: the host of the settings, read at each request,
    /// unless a client was set in its place.</summary>
    public static SntpClient NetworkTimeClient
    {
        get => _networkTimeClient ?? new SntpClient(Settings.Get(NetworkTimeHostSetting));
        set => _networkTimeClient = value;
    }

    public static float RealTime => MathF.Min(Engine.Time.UnscaledDelta, TIME_MAXDELTA);

    public static float GameTime => MathF.Min(Engine.Time.Delta, TIME_MAXDELTA);

    public static float SmoothGameTime => MathF.Min(Engine.Time.SmoothDelta, TIME_MAXDELTA);

    public static float FixedTime => MathF.Min(Engine.Time.FixedDelta, TIME_MAXDELTA);

    public static float GetTime(eTimeType e) => e switch
    {
        eTimeType.SmoothGameTime => SmoothGameTime,
        eTimeType.RealTime => RealTime,
        _ => GameTime,
    };

    public static float TimeScale => Engine.Time.Scale;

    public static bool IsGamePaused => Engine.Time.Scale <= 0f;

    /// <summary>Stores the layer's factor and sets the engine's time scale to the product of all layers, not below 0.</summary>
    public static void SetTimeScale(float fRatio, int nTimeLayer)
    {
        _timeScales[nTimeLayer] = fRatio;
        float product = 1f;
        foreach (float factor in _timeScales.Values)
        {
            product *= factor;
            if (product <= 0f)
            {
                break;
            }
        }
        Engine.Time.Scale = MathF.Max(0f, product);
    }

    /// <summary>The server's time in local time and true, or the device's current UTC time and false.</summary>
    public static bool GetNetworkTime(out DateTime ntpServerTime)
    {
        if (NetworkTimeClient.TryGetUtc(out DateTime utc))
        {
            ntpServerTime = utc.ToLocalTime();
            return true;
        }
        ntpServerTime = App.Clock.UtcNow;
        return false;
    }

    public static string FormatTimeToText(DateTime time, bool bHour) =>
        Format(Math.Max(0, time.Hour), Math.Max(0, time.Minute), Math.Max(0, time.Second), bHour);

    public static string FormatTimeToText(TimeSpan time, bool bHour) =>
        Format(Math.Max(0, time.Hours), Math.Max(0, time.Minutes), Math.Max(0, time.Seconds), bHour);

    public static string FormatTimeToText(int time, bool bHour)
    {
        int hours = time / 3600;
        int minutes = time / 60 - hours * 60;
        int seconds = time % 60;
        return Format(hours, minutes, seconds, bHour);
    }

    private static string Format(int hours, int minutes, int seconds, bool bHour)
    {
        string start = bHour ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:", hours) : string.Empty;
        return string.Format(CultureInfo.InvariantCulture, "{0}{1:D2}:{2:D2}", start, minutes, seconds);
    }
}
