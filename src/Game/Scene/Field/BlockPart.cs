using System.Numerics;
using Engine;

namespace Golem;

/// <summary>One shape of a block on a wall or obstacle cell: its centre above the middle of the cell's top.</summary>
public readonly record struct BlockPart(PrimitiveShape Kind, Vector3 Size, Vector3 Centre, Color Color, Vector3 Angles = default, bool Outline = false);
