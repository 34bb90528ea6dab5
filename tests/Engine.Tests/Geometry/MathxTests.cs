/*
 * Pins down the conventions of the maths helpers: which way Euler angles turn, the order in which
 * products apply, and what zero vectors give. Rotations are mostly judged by turning a unit axis
 * and measuring how far the result lies from the expected vector, because rounding rules out exact
 * equality. The tests are independent and need no host.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Geometry;

public class MathxTests
{
    public static TheoryData<float, float, float, Vector3, Vector3> Turns => new()
    {
        // Positive y turns forward toward +x (the left-handed, y-up convention).
        { 0, 90, 0, Vector3.UnitZ, Vector3.UnitX },
        { 0, -90, 0, Vector3.UnitZ, -Vector3.UnitX },
        { 90, 0, 0, Vector3.UnitZ, -Vector3.UnitY },
        { 0, 0, 90, Vector3.UnitX, Vector3.UnitY },
        { 0, 180, 0, Vector3.UnitZ, -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void EulerTurnsAsTheGameExpects(float x, float y, float z, Vector3 input, Vector3 expected)
    {
        var turned = Mathx.Rotate(Mathx.Euler(x, y, z), input);
        Assert.True(Mathx.ApproxEquals(expected, turned) || (expected - turned).Length() < 1e-5f, $"{turned}");
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 90.5f, 0)]
    [InlineData(0, 270, 180)]
    [InlineData(45, 0, 315)]
    public void EulerAnglesReadBackInZeroTo360(float x, float y, float z)
    {
        var back = Mathx.ToEuler(Mathx.Euler(x, y, z));
        var again = Mathx.Euler(back);
        // Compares the rotations and not the angles, since different triples can describe one
        // rotation and the readback may choose another than the input.
        Assert.True(Mathx.Angle(Mathx.Euler(x, y, z), again) < 0.05f);
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 360f - 1e-4f));
    }

    [Fact]
    public void ProductAppliesTheRightOperandFirst()
    {
        var yaw = Mathx.Euler(0, 90, 0);
        var pitch = Mathx.Euler(90, 0, 0);
        // The order shows in the result: pitch first takes +z to -y, which the yaw leaves alone.
        // Yaw first would take +z to +x, which the pitch leaves alone.
        var combined = Mathx.Rotate(Mathx.Mul(yaw, pitch), Vector3.UnitZ);
        var stepwise = Mathx.Rotate(yaw, Mathx.Rotate(pitch, Vector3.UnitZ));
        Assert.True((combined - stepwise).Length() < 1e-5f);
    }

    [Fact]
    public void LookRotationPointsZAlongForward()
    {
        var dir = Vector3.Normalize(new Vector3(1, 0.5f, -2));
        var q = Mathx.LookRotation(dir, Vector3.UnitY);
        Assert.True((Mathx.Rotate(q, Vector3.UnitZ) - dir).Length() < 1e-5f);
        // Matching forward still leaves the roll free; this rules out a result that is upside
        // down.
        Assert.True(Mathx.Rotate(q, Vector3.UnitY).Y > 0f);
        // A zero forward has no direction, and the answer is then the identity.
        Assert.Equal(Quaternion.Identity, Mathx.LookRotation(Vector3.Zero, Vector3.UnitY));
    }

    [Fact]
    public void ZeroVectorsNormaliseToZeroAndAnglesToThemAreZero()
    {
        Assert.Equal(Vector3.Zero, Mathx.SafeNormalize(Vector3.Zero));
        Assert.Equal(0f, Mathx.Angle(Vector3.Zero, Vector3.UnitX));
        Assert.Equal(90f, Mathx.Angle(Vector3.UnitX, Vector3.UnitZ), 3);
        Assert.True(Mathx.ApproxEquals(new Vector3(1, 2, 3), new Vector3(1, 2, 3 + 1e-6f)));
        Assert.False(Mathx.ApproxEquals(new Vector3(1, 2, 3), new Vector3(1, 2, 3.001f)));
    }

    [Fact]
    public void ClampedAndUnclampedLerpDiffer()
    {
        // Lerp limits 1.5 to 1 and so stops at 10; the unclamped form goes on to 0 + 10 * 1.5 =
        // 15.
        Assert.Equal(10f, Mathx.Lerp(0, 10, 1.5f));
        Assert.Equal(15f, Mathx.LerpUnclamped(0, 10, 1.5f));
    }
}
