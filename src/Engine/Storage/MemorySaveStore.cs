using System.Globalization;

namespace Engine;

/// <summary>
/// A save store in memory for the headless host. Records are still kept as JSON text with a backup, so every save
/// and load goes through the same mapping and the same recovery as the file store.
/// </summary>
public sealed class MemorySaveStore : JsonSaveStore
{
    private const string BackupSuffix = ".bak";

    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly List<KeyValuePair<string, string>> _movedAside = [];

    /// <summary>Copies set aside (unreadable, deleted or kept), by the name they were given, with their text.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> MovedAside => _movedAside;

    /// <summary>The stored JSON text under the key, or null.</summary>
    public string? GetText(string key) => _texts.GetValueOrDefault(key);

    /// <summary>The backup's text (the save before the last), or null.</summary>
    public string? GetBackupText(string key) => _texts.GetValueOrDefault(key + BackupSuffix);

    /// <summary>Stores text as it is, as if a file held it (to set up a damaged record); null removes it.</summary>
    public void SetText(string key, string? text, bool backup = false)
    {
        StoreKey.Check(key);
        string name = backup ? key + BackupSuffix : key;
        if (text == null) _texts.Remove(name);
        else _texts[name] = text;
    }

    protected override StoredText Copies(string key) => new Slot(this, key);

    private sealed class Slot(MemorySaveStore store, string key) : StoredText(WhatFor(key))
    {
        protected override string? Read(StoredCopy copy) => store._texts.GetValueOrDefault(NameOf(copy));

        protected override bool Exists(StoredCopy copy) => store._texts.ContainsKey(NameOf(copy));

        protected override void WriteMain(string text)
        {
            if (store._texts.TryGetValue(key, out string? old)) store._texts[key + BackupSuffix] = old;
            store._texts[key] = text;
        }

        protected override string SetAside(StoredCopy copy, string label)
        {
            string name = NameOf(copy);
            string aside = name + "." + label + "-" + store._movedAside.Count.ToString(CultureInfo.InvariantCulture);
            store._movedAside.Add(new(aside, store._texts[name]));
            store._texts.Remove(name);
            return aside;
        }

        private string NameOf(StoredCopy copy) => copy == StoredCopy.Backup ? key + BackupSuffix : key;
    }
}
