using Engine;

namespace Golem;

/// <summary>How one boss is drawn: its land, its rank, its size and its colours.</summary>
public sealed record BossLook(BossLand Land, bool Lord, float Size, Color Skin, Color Accent, Color Eye, Color Trim);
