namespace Samples.JsonTest;

/// <summary>A position written as three texts.</summary>
[Serializable]
public sealed class MyDataItem
{
    public string posx = string.Empty;
    public string posy = string.Empty;
    public string posz = string.Empty;
}
