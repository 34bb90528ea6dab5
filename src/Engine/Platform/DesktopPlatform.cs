using System.Diagnostics;

namespace Engine;

/// <summary>Opens pages in the desktop's browser, passing the address as one argument so it is never read as a command.</summary>
public sealed class DesktopPlatform : IPlatform
{
    public bool QuitRequested { get; private set; }

    public void OpenUrl(Uri url)
    {
        try
        {
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows())
            {
                start = new ProcessStartInfo(url.AbsoluteUri) { UseShellExecute = true };
            }
            else
            {
                start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                start.ArgumentList.Add(url.AbsoluteUri);
            }
            using var _ = Process.Start(start);
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open {url.AbsoluteUri}: {e.Message}");
        }
    }

    public void Quit() => QuitRequested = true;
}
