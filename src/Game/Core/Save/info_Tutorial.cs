namespace Golem;

// One tutorial step's state: shown (play) and completed (accpet).
public sealed class info_Tutorial
{
    public GameTuto.e _tutoName;
    public bool play;
    public bool accpet;
}
