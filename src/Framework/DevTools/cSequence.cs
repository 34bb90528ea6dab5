namespace devTools;

/// <summary>Screen identifiers of the developer tools' screen base.</summary>
public class cSequence
{
    public enum e
    {
        None = 0,
        Sequence_01_Splash = 1,
        Sequence_02_AppsTitles = 2,
        Sequence_03_AppsLobby = 3,
        Sequence_04_AppsPlayGame = 4,
        Sequence_05_AppsOption = 5,
    }
}
