namespace App.Tests;

/// <summary>Tests that run the game's scene in this process: its managers are process-wide, so they take turns.</summary>
[CollectionDefinition(Name)]
public sealed class HeadlessGameCollection
{
    public const string Name = "Headless game";
}
