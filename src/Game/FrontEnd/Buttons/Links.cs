/*
 * Turns a button press into an opened page: each public method names a setting, and Open reads the
 * address from it.
 */
using Engine;

namespace Golem;

// The three web pages the buttons open; their addresses are settings.
public static class Links
{
    public static void OpenStorePage() => Open(GooglePlayVersionCheck.StorePageSetting);

    public static void OpenHomePage() => Open("MakerHomeAddress");

    /// <summary>
    /// Shared by the terms, privacy and consent buttons, so one setting serves all three.
    /// </summary>
    public static void OpenPolicyPage() => Open("PolicyPageAddress");

    private static void Open(string setting)
    {
        string address = Settings.Get(setting);
        if (address.Length == 0)
        {
            Log.Warning("No address is set for " + setting + "; nothing opens.");
            return;
        }
        App.OpenUrl(address);
    }
}
