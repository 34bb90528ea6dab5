using Engine;
using Golem;

namespace Game.Tests.Support;

// The player record as a new launch finds it: read from the data folder's files through a store of its own.
public static class StoredRecord
{
    public static PlayerSave? ReadBack(HeadlessHost host) => ReadBack(host.Context.DataPath);

    public static PlayerSave? ReadBack(string dataPath)
    {
        var full = new FileSaveStore(Path.Combine(dataPath, "saves", "full"));
        return full.Exists(DEF_Const.def_GameSaveFile) ? full.Load<PlayerSave>(DEF_Const.def_GameSaveFile) : null;
    }
}
