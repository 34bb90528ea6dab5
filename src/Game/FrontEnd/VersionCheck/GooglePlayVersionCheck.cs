using System.Collections;
using System.Text;
using Engine;

namespace Golem;

/// <summary>
/// Asks whether the running game is the version its public store page offers: downloads the page, reads the
/// version that follows the marker and compares it with the application's version.
/// </summary>
public class GooglePlayVersionCheck : Behaviour
{
    public const string StorePageSetting = "StorePageAddress";
    public const string MarkerSetting = "StoreVersionMarker";
    public const int VersionSpan = 50;

    /// <summary>Starts the check and returns at once; the callback gets the one result, unless the carrier is destroyed first.</summary>
    public void Call_PlayStoreVersionCheck(Action<ENUM_Version.e>? callback) => StartStep(Check(callback));

    private IEnumerator Check(Action<ENUM_Version.e>? callback)
    {
        Log.Info("PlayStoreVersionCheck ===========================> Check");
        ENUM_Version.e result = ENUM_Version.e.not_Network;
        string address = Settings.Get(StorePageSetting);
        // The page decides whether the player is told to update, so it is only taken from a secure address.
        if (!IsSecure(address))
        {
            Log.Error(StorePageSetting + " is not an https address: " + address);
        }
        else
        {
            WebRequest page = WebRequest.Get(address);
            yield return new WaitUntil(() => page.IsDone);
            if (!page.IsError)
                result = ReadVersion(page.Text) == App.Version ? ENUM_Version.e.success : ENUM_Version.e.not_Verion;
        }
        callback?.Invoke(result);
    }

    /// <summary>
    /// The digits and dots of the text that starts at the marker; empty, with an error line, when the page has no
    /// marker. The page's size is bounded by the web service, and only a short span after the marker is read.
    /// </summary>
    public static string ReadVersion(string pageText)
    {
        string marker = Settings.Get(MarkerSetting);
        int at = marker.Length == 0 ? -1 : pageText.IndexOf(marker, StringComparison.Ordinal);
        if (at < 0)
        {
            Log.Error(marker + " Check ==> INPUT ERROR");
            return "";
        }
        int end = Math.Min(pageText.Length, at + VersionSpan);
        var version = new StringBuilder(VersionSpan);
        for (int i = at; i < end; i++)
        {
            char c = pageText[i];
            if (c is >= '0' and <= '9' or '.') version.Append(c);
        }
        string text = version.ToString();
        Log.Info("========================> " + text);
        return text.Trim();
    }

    private static bool IsSecure(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme == Uri.UriSchemeHttps;
}
