namespace Engine;

/// <summary>Records what the game asked of the operating system instead of doing it.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public List<string> OpenedUrls { get; } = new();

    public bool QuitRequested { get; private set; }

    public void OpenUrl(Uri url) => OpenedUrls.Add(url.AbsoluteUri);

    public void Quit() => QuitRequested = true;
}
