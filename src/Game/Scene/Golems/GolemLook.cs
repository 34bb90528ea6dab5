using Engine;

namespace Golem;

/// <summary>
/// How one golem is drawn and how fast it punches: its stone and shade colours, the glow of its eyes, fists and
/// effects, its size, build and feature, and the length of one punch (which sets the pace of its combo).
/// </summary>
public sealed record GolemLook(Color Stone, Color Shade, Color Glow, float Scale, GolemBuild Build, GolemFeature Feature, float PunchLength);
