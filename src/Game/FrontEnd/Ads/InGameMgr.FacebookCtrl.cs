namespace Golem;

public partial class InGameMgr
{
    // The second ad network's controller; the scene may leave it out, and then the golem screen's video button is off.
    public FacebookCtrl? _facebookCtrl;
}
