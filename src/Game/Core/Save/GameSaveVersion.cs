using System.Globalization;

namespace Golem;

// The version record stored beside the player's record: the number of save versions, as text.
public sealed class GameSaveVersion
{
    public string mVersion = Enum.GetNames<DEF_Const.eGameVersion>().Length.ToString(CultureInfo.InvariantCulture);
}
