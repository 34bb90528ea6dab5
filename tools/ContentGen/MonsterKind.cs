namespace ContentGen;

// One normal monster row: its key, the template it is made from, its enemy type and stats.
public sealed record MonsterKind(string Key, string Template, string Type, decimal Speed, int Attack, int Gold);
