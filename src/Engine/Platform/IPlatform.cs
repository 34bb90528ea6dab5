namespace Engine;

/// <summary>What the operating system does for the game: open pages and end the program.</summary>
public interface IPlatform
{
    void OpenUrl(Uri url);
    void Quit();
}
