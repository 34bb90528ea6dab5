namespace Samples.JsonTest;

/// <summary>The test file: its codes in file order.</summary>
[Serializable]
public sealed class MyData
{
    public LocalCode[] code = [];
}
