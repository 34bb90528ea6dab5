namespace Golem;

public partial class InGameMgr
{
    // The second ad network's controller; without it the golem screen's video button does nothing.
    public FacebookCtrl? _facebookCtrl;
}
