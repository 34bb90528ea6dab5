/*
 * Holds two kinds of user data that live in different places. The identity properties read and
 * write the preference and credential stores directly, so those stores must be set up before they
 * are used. The statistics are plain fields in memory, filled by Refresh, which asks the game
 * server, lets ReadProfile check and copy the reply, and then calls back. The object is created on
 * first use and kept across scene changes, so the numbers fetched in one scene can be read in the
 * next.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Samples.Melee;

/// <summary>The player's web profile on this device: the stored identity (the two tokens in protected storage, the
/// rest in the preferences, read at every access) and the statistics the game server last sent.</summary>
public sealed class UserSingleton : Behaviour
{
    /// <summary>
    /// The order is a contract with ReadProfile, which copies by index. ExpForNextLevel comes
    /// before ExpAfterLastLevel here, the reverse of the field declarations, so a new name belongs
    /// at the end together with a matching assignment.
    /// </summary>
    private static readonly string[] StatisticNames =
    [
        "Level", "Experience", "Damage", "Health", "Defense", "Speed", "DamageLevel", "HealthLevel", "DefenseLevel",
        "SpeedLevel", "Diamond", "ExpForNextLevel", "ExpAfterLastLevel",
    ];

    private static UserSingleton? _instance;

    static UserSingleton() => StaticReset.Register(() => _instance = null);

    /// <summary>
    /// This and the other statistics stay 0 until a refresh has succeeded.
    /// </summary>
    public int Level;
    public int Experience;
    public int Damage;
    public int Health;
    public int Defense;
    public int Speed;
    public int DamageLevel;
    public int HealthLevel;
    public int DefenseLevel;
    public int SpeedLevel;
    public int Diamond;
    public int ExpAfterLastLevel;
    public int ExpForNextLevel;
    public JsonArray FriendList = new();

    public static UserSingleton Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance!;
            var obj = SceneObject.Create(nameof(UserSingleton));
            _instance = obj.AddComponent<UserSingleton>();
            // Without this the object would go with its scene, and the statistics fetched at the
            // end of a stage would be lost on the way to the lobby.
            World.MarkPersistent(obj);
            return _instance;
        }
    }

    public int UserID
    {
        // 0 stands for no stored user.
        get => Preferences.GetInt("UserID", 0);
        set => Preferences.SetInt("UserID", value);
    }

    public string AccessToken
    {
        get => Credentials.Get("AccessToken");
        set => Credentials.Set("AccessToken", value);
    }

    public string FacebookID
    {
        get => Preferences.GetString("FacebookID", "");
        set => Preferences.SetString("FacebookID", value);
    }

    public string FacebookAccessToken
    {
        get => Credentials.Get("FacebookAccessToken");
        set => Credentials.Set("FacebookAccessToken", value);
    }

    /// <summary>
    /// Hides the inherited member of the same name: code holding this object as a Behaviour gets
    /// the inherited one, not the stored user name.
    /// </summary>
    public new string Name
    {
        get => Preferences.GetString("Name", "");
        set => Preferences.SetString("Name", value);
    }

    public string FacebookPhotoURL
    {
        get => Preferences.GetString("FacebookPhotoURL", "");
        set => Preferences.SetString("FacebookPhotoURL", value);
    }

    /// <summary>Fetches the profile from the game server, copies its statistics, then calls back. A failed request
    /// or a reply of another form is logged, changes nothing, and still calls back, so the caller never waits for ever.</summary>
    public void Refresh(Action callback)
    {
        // Fails at the call itself rather than later, when the reply arrives and the caller can no
        // longer be seen.
        ArgumentNullException.ThrowIfNull(callback);
        var url = Singleton.Instance.HOST + "/User/Info?UserID=" + UserID.ToString(CultureInfo.InvariantCulture);
        // The web client belongs to the current scene, so the callback comes only if that scene is
        // still there when the request ends.
        HTTPClient.Instance.GET(url, request =>
        {
            if (request.IsError) Log.Warning("The user profile could not be fetched: " + request.Error);
            else ReadProfile(request.Text);
            callback();
        });
    }

    private static void ReadProfile(string reply)
    {
        Log.Info(reply);
        // The values are gathered here first and copied to the fields only after all of them have
        // been read. If the fifth is unusable, the first four are dropped too and the old profile
        // stays whole.
        var values = new int[StatisticNames.Length];
        try
        {
            var root = JsonText.ParseObject(reply);
            _ = root["ResultCode"];
            var data = root["Data"] as JsonObject ?? throw new JsonException("The reply has no \"Data\" object.");
            for (int i = 0; i < StatisticNames.Length; i++) values[i] = Truncated(data[StatisticNames[i]], StatisticNames[i]);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Warning("The user profile reply is not in the expected form: " + e.Message);
            return;
        }
        var user = Instance;
        user.Level = values[0];
        user.Experience = values[1];
        user.Damage = values[2];
        user.Health = values[3];
        user.Defense = values[4];
        user.Speed = values[5];
        user.DamageLevel = values[6];
        user.HealthLevel = values[7];
        user.DefenseLevel = values[8];
        user.SpeedLevel = values[9];
        user.Diamond = values[10];
        user.ExpForNextLevel = values[11];
        user.ExpAfterLastLevel = values[12];
    }

    /// <summary>The number cut toward zero; one outside the int range is no statistic.</summary>
    private static int Truncated(JsonNode? node, string name)
    {
        // 12.9 becomes 12 and -3.7 becomes -3.
        double value = Math.Truncate(JsonText.Number(node));
        // Written as a negated range test so that NaN, which fails every comparison, is refused as
        // well. A value such as 3000000000 ends here too, and ReadProfile catches the exception
        // and keeps the old statistics.
        if (!(value >= int.MinValue && value <= int.MaxValue)) throw new InvalidOperationException($"\"{name}\" is out of range.");
        return (int)value;
    }
}
