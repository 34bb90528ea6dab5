using Engine;

namespace Golem;

// One floor theme's texture holder under the floor-theme node. It is found by its object's name,
// which contains the theme's name in lower case; piece 0 carries the even cells' texture, piece 1
// the odd cells'.
public sealed class GameGroundTheme : Behaviour
{
    public GTheme.e _gameTheme;
    public Transform[] _ground = [];
}
