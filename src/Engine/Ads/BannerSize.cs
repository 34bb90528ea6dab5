namespace Engine;

public enum BannerSize
{
    /// <summary>320 x 50.</summary>
    Standard,
}
