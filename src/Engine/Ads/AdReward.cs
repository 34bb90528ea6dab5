namespace Engine;

/// <summary>What the network says a watched rewarded video earned.</summary>
public readonly record struct AdReward(double Amount, string Type);
