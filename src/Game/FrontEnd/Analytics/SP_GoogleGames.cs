using Engine;
using zTal;

namespace Golem;

/// <summary>The game-services facade: its sign-in always succeeds, and the lobby's service buttons only record events.</summary>
public class SP_GoogleGames : MonoSingleton<SP_GoogleGames>
{
    public void Initalize() => Log.Info("SP_AdsManger ==> Initalize");

    public void SignIn(Action<bool>? callback) => callback?.Invoke(true);
}
