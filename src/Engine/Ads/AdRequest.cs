namespace Engine;

/// <summary>What a load asks the advertising network for; the game always sends an empty request.</summary>
public sealed class AdRequest
{
    private AdRequest() { }

    /// <summary>Makes requests; with nothing added it makes an empty one.</summary>
    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
