/*
 * Checks the enum flag helpers and the small vector and float helpers against hand-computed
 * values. The flag tests use one int-based and one long-based enum, because the helpers treat them
 * differently.
 */
using System.Numerics;
using zTal;

namespace Framework.Tests.Extensions;

public class ExtensionValueTests
{
    [Flags]
    private enum Bits { None = 0, One = 1, Two = 2, Four = 4 }

    /// <summary>
    /// The long underlying type is one the flag helpers do not handle: Has answers false even for
    /// the same value, and Add and Remove throw.
    /// </summary>
    private enum Wide : long { A = 1 }

    [Fact]
    public void Flag_operations()
    {
        var six = Bits.Two | Bits.Four;
        Assert.True(six.Has(Bits.Two));
        // Has wants all the given bits; six holds Two but lacks One.
        Assert.False(six.Has(Bits.One | Bits.Two));
        Assert.Equal(Bits.One | Bits.Four, Bits.Four.Add(Bits.One));
        Assert.Equal(Bits.One, (Bits.One | Bits.Four).Remove(Bits.Four));
        Assert.True(Bits.Two.Is(Bits.Two));

        Assert.False(Wide.A.Has(Wide.A));
        var ex = Assert.Throws<ArgumentException>(() => Wide.A.Add(Wide.A));
        Assert.Equal("Could not append value from enumerated type 'Wide'.", ex.Message);
        Assert.NotNull(ex.InnerException);
        ex = Assert.Throws<ArgumentException>(() => Wide.A.Remove(Wide.A));
        Assert.Equal("Could not remove value from enumerated type 'Wide'.", ex.Message);
    }

    [Fact]
    public void Vector_helpers()
    {
        Assert.Equal(new Vector2(1, 0), new Vector2(5, -5).Clamp(Vector2.Zero, Vector2.One));
        Assert.Equal(new Vector3(1, 0, 0.5f), new Vector3(5, -5, 0.5f).Clamp(Vector3.Zero, Vector3.One));
        Assert.Equal(new Vector3(1, 0, 2), new Vector2(1, 2).x0y());
        Assert.Equal(new Vector2(3, 1), new Vector3(1, 2, 3).zx());
        Assert.Equal(new Vector3(3, 2, 1), new Vector3(1, 2, 3).zyx());
        Assert.Equal(new Vector3(1, 2, 3), new Vector3(-1, 2, -3).Abs());
        // One NaN component is enough.
        Assert.True(new Vector3(0, float.NaN, 0).IsNaN());
        Assert.False(Vector3.One.IsNaN());
        Assert.Equal(0.75f, 2.75f.CutoutInt());
        // The fraction is measured from the next lower integer: -1.25 - (-2) = 0.75.
        Assert.Equal(0.75f, (-1.25f).CutoutInt());
        Assert.Equal(6.25f, 2.5f.Squared());
        // On the ground plane, right of (x, 0, z) is (z, 0, -x), and left is its negation.
        Assert.Equal(new Vector3(1, 0, -2), MathUtils.GetVectorRight(new Vector3(2, 0, 1)));
        Assert.Equal(new Vector3(-1, 0, 2), MathUtils.GetVectorLeft(new Vector3(2, 0, 1)));
    }
}
