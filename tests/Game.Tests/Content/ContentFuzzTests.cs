using System.Text;
using Engine;
using Golem;

namespace Game.Tests.Content;

// Every file the start-up reads, damaged on a copy of the shipped resources (cut short in a row, garbled, a number
// out of range) and the game started on it as a player would: nothing throws, the fault is said once, in lines that
// name the file, and the lobby opens.
[Collection("Game statics")]
public sealed class ContentFuzzTests : IDisposable
{
    private const float StartupSeconds = 15f;

    private static readonly string Shipped = ResourceFiles.LocateDefaultRoot();
    private readonly string _root = Path.Combine(Path.GetTempPath(), "golem-fuzz-" + Guid.NewGuid().ToString("N"));

    public ContentFuzzTests()
    {
        foreach (string folder in new[] { "csv", "json" })
            foreach (string file in Directory.GetFiles(Path.Combine(Shipped, folder), "*", SearchOption.AllDirectories))
                Copy(Path.GetRelativePath(Shipped, file));
        Copy("settings.json");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private void Copy(string path)
    {
        string to = Path.Combine(_root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(Path.Combine(Shipped, path), to);
    }

    public static TheoryData<string, string> Cases()
    {
        var files = new List<string> { "settings.json", "csv/data/local_Contain_English.csv", "json/W_Field_2.json", "json/O_Field_2.json" };
        files.AddRange(InGameMgr.StartupTables.Select(t => "csv/data/" + t + ".csv"));
        var data = new TheoryData<string, string>();
        foreach (string file in files)
        {
            data.Add(file, "cut");
            data.Add(file, "garbled");
            // Tables whose numbers the game does not read have nothing out of range.
            if (!file.Contains("/game_", StringComparison.Ordinal) || TableRules.Numbers.ContainsKey(Path.GetFileNameWithoutExtension(file)))
                data.Add(file, "out of range");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_reaches_the_lobby_on_a_damaged_file_and_says_so_once(string file, string damage)
    {
        string path = Path.Combine(_root, file);
        byte[] bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, damage switch
        {
            "cut" => CutInARow(bytes),
            "garbled" => Garbled(bytes, file.Length),
            _ => Encoding.UTF8.GetBytes(OutOfRange(file, Encoding.UTF8.GetString(bytes))),
        });

        // Coarse frames: the start-up's waits are what takes the time, not what happens in a frame.
        using var host = new HeadlessHost(new HeadlessOptions { ResourceRoot = _root, FrameDelta = 1f / 20f });
        host.BasicStore.Save(DEF_Const.def_GameeVersionFile, new GameSaveVersion());
        host.FullStore.Save(DEF_Const.def_GameSaveFile, new PlayerSave { _firstUser = false, _success_GDPR = true, _connectTime = DateValue.Now() });
        InGameMgr mgr = null!;
        host.Build(() => mgr = GameScene.Build()).Start();
        bool lobby = host.RunUntil(() => mgr._openGUIList.Find(e => e._parent == cSequence.e.None)?.seq == cSequence.e.Seq_03_00_Title, StartupSeconds);

        string named = file.EndsWith(".json", StringComparison.Ordinal) && file != "settings.json" ? file[..^5] : file;
        string[] lines = host.Log.Entries.Where(e => e.Level >= LogLevel.Warning && e.Message.Contains(named, StringComparison.Ordinal))
            .Select(e => e.Message).ToArray();
        Assert.True(lobby, "the lobby did not open");
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Exception);
        Assert.NotEmpty(lines);
        Assert.Equal(lines.Length, lines.Distinct().Count());
        if (damage != "garbled" && !file.Contains("local_Contain", StringComparison.Ordinal)) Assert.Single(lines);
    }

    // Cuts the file after the first comma of the line in its middle, so the last row ends a few cells short.
    private static byte[] CutInARow(byte[] bytes)
    {
        int middle = Array.IndexOf(bytes, (byte)'\n', bytes.Length / 2) + 1;
        int comma = Array.IndexOf(bytes, (byte)',', middle);
        return bytes[..(comma > 0 ? comma : bytes.Length / 2)];
    }

    // A dozen bytes in the middle third replaced by random ones, the same for each run of a file.
    private static byte[] Garbled(byte[] bytes, int seed)
    {
        var random = new Random(seed);
        byte[] garbled = (byte[])bytes.Clone();
        for (int i = 0; i < 12; i++) garbled[bytes.Length / 3 + random.Next(bytes.Length / 3)] = (byte)random.Next(256);
        return garbled;
    }

    // One value the start-up reads set beyond what the game can use.
    private static string OutOfRange(string file, string text)
    {
        if (file == "settings.json") return text.Replace("\"https://www.example.com\"", "\"https://" + new string('x', 5000) + "\"", StringComparison.Ordinal);
        if (file.EndsWith(".json", StringComparison.Ordinal)) return text.Replace("\"MapWID\": 9", "\"MapWID\": 100000", StringComparison.Ordinal);
        string[] lines = text.Split('\n');
        string[] header = lines[0].Split(',');
        string[] cells = lines[1].Split(',');
        string table = Path.GetFileNameWithoutExtension(file);
        string column = TableRules.Numbers.TryGetValue(table, out TableRules.NumberRule[]? rules) ? rules[0].Column : "Textsize";
        cells[Array.IndexOf(header, column)] = "-2000000000";
        lines[1] = string.Join(',', cells);
        return string.Join('\n', lines);
    }
}
