/*
 * Keeps the stage's points and carries the game from its end back to the lobby. OnStart publishes
 * the controller through Instance and prepares the four pools, and AddPoint keeps the total and
 * its label in step. FinishGame runs as a chain of callbacks: it posts the result, refreshes the
 * user's profile once the reply is in, and only then loads the lobby.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Samples.Dialogs;

namespace Samples.Melee;

/// <summary>The stage's bookkeeping: the pools, the points, and at the end the result posted to the ranking service
/// before the game goes back to the lobby.</summary>
public sealed class StageController : Behaviour
{
    public const string RankingSetting = "RankingServiceAddress";
    public const string LobbyScene = "Lobby";

    public enum Days
    {
        Sunday = 0,
        Monday = 1,
        Tuesday = 2,
        Wednesday = 3,
        Thursday = 4,
        Friday = 5,
        Saturday = 6,
    }

    /// <summary>
    /// A static field outlives the objects of a scene, so it is registered to be cleared on a
    /// static reset.
    /// </summary>
    static StageController() => StaticReset.Register(() => Instance = null);

    /// <summary>
    /// Null until OnStart has run.
    /// </summary>
    public static StageController? Instance;

    public int StagePoint;
    public Text? PointText;

    /// <summary>
    /// Read from the settings at each use. Trailing slashes are cut because the paths added to it
    /// start with one.
    /// </summary>
    private static string RankingService => Settings.Get(RankingSetting).TrimEnd('/');

    protected override void OnStart()
    {
        Instance = this;
        // Instance is already set when the pools are prepared, and the templates they copy must be
        // registered by then.
        SlimePool.Instance.Init();
        DamageTextPool.Instance.Init();
        SkillAttack1Pool.Instance.Init();
        SkillAttack2Pool.Instance.Init();
    }

    public void AddPoint(int Point)
    {
        StagePoint += Point;
        // The total counts even when no label is attached. The invariant culture keeps the digits
        // the same on every device.
        if (PointText != null) PointText.Value = StagePoint.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Posts the result; once the reply is in, refreshes the user's profile, then goes back to the lobby. A failed
    /// post is logged and the way back goes on.</summary>
    public void FinishGame()
    {
        // The total is copied into the body here, so points added while the request is under way
        // are not part of the posted result.
        var body = new JsonObject
        {
            ["UserID"] = UserSingleton.Instance.UserID,
            ["Point"] = StagePoint,
        };
        // The client lives in this scene, so the scene has to stay loaded until both requests have
        // ended. At the default time-out that can take about 10 seconds with a silent server.
        HTTPClient.Instance.POST(RankingService + "/UpdateResult", JsonText.Write(body), request =>
        {
            if (request.IsError) Log.Warning("The stage result could not be posted: " + request.Error);
            else LogReply(request.Text);
            // Stands outside the error check, so a failed post leads to the lobby too.
            UserSingleton.Instance.Refresh(() => Scenes.Load(LobbyScene));
        });
    }

    private static void LogReply(string reply)
    {
        // A reply that does not parse ends here as a warning. If the exception escaped, the caller
        // would not get to the refresh and the lobby.
        try
        {
            Log.Info("Response is : " + JsonText.Write(JsonText.ParseObject(reply)));
        }
        catch (JsonException e)
        {
            Log.Warning("The stage result reply is not a JSON object: " + e.Message);
        }
    }

    /// <summary>Fetches the first page of the ranking and shows it in a dialog: OK goes back to the lobby, Cancel quits.</summary>
    private void GetRanking()
    {
        HTTPClient.Instance.GET(RankingService + "/Rank/1/50", request =>
        {
            if (request.IsError)
            {
                Log.Warning("The ranking could not be fetched: " + request.Error);
                return;
            }
            Log.Info(request.Text);
            string rankings;
            try
            {
                rankings = RankingsText(request.Text);
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException)
            {
                Log.Warning("The ranking reply is not in the expected form: " + e.Message);
                return;
            }
            DialogManager.Instance.Push(new DialogDataRanking("Game Over", StagePoint, rankings, ok =>
            {
                if (ok)
                {
                    Log.Info("OK Pressed");
                    Scenes.Load(LobbyScene);
                }
                else
                {
                    Log.Info("Cancel Pressed");
                    App.Quit();
                }
            }));
        });
    }

    private static string RankingsText(string reply)
    {
        var data = JsonText.ParseObject(reply)["Data"] as JsonArray ?? throw new JsonException("The reply has no \"Data\" array.");
        var text = new StringBuilder();
        foreach (var entry in data)
        {
            // One malformed entry rejects the whole list, so no partial ranking is returned.
            var row = entry as JsonObject ?? throw new JsonException("A ranking entry is not an object.");
            text.Append(JsonText.Write(row["Rank"])).Append(". ")
                .Append(row["FacebookName"]?.GetValue<string>()).Append(" \t\tscore :")
                .Append(JsonText.Write(row["Point"])).Append("\n\n");
        }
        return text.ToString();
    }
}
