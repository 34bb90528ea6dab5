namespace Engine;

/// <summary>The answer to an advertising-id request: the id, whether tracking is allowed, and an error text or empty.</summary>
public readonly record struct AdvertisingId(string Id, bool TrackingEnabled, string Error);
