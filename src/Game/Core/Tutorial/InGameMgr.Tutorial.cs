namespace Golem;

// The first stage's tutorial, run by the in-game screen when its countdown ends.
public partial class InGameMgr
{
    public GameTutoSystem? mTutoMode;
}
