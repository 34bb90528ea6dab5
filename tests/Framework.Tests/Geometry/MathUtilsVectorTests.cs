/*
 * Checks the vector, angle, line and rotation helpers of MathUtils against small inputs whose
 * answers can be worked out by hand. The tests are plain calls with no scene or shared state, so
 * their order does not matter. Vectors and rotations go through Near, which allows a small
 * tolerance and takes q and -q as the same rotation, while Assert.Equal covers numbers and results
 * that must come out exact.
 */
using System.Numerics;
using Engine;
using zTal;
using static Framework.Tests.VectorAssert;

namespace Framework.Tests.Geometry;

public class MathUtilsVectorTests
{
    /// <summary>
    /// The measure is 90 * (1 - dot), not an arc cosine: a dot of 0.7071, truly 45 degrees apart,
    /// gives 90 * 0.2929 = 26.361.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0, 90)]
    [InlineData(1, 0, 0, 1, 0, 0, 0)]
    [InlineData(1, 0, 0, -1, 0, 0, 180)]
    [InlineData(1, 0, 0, 0.7071f, 0.7071f, 0, 26.361f)]
    public void Inner_degree_is_a_linear_measure_of_the_dot(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, MathUtils.GetInnerDegree(V(ax, ay, az), V(bx, by, bz)), 2);

    [Fact]
    public void Lengths_set_and_added_keep_the_direction_and_a_zero_vector_stays_zero()
    {
        Near(V(5, 0, 0), MathUtils.AddVectorLength(V(3, 0, 0), 2));
        Near(V(0, 1, 0), MathUtils.AddVectorLength(V(0, 2, 0), -1));
        Assert.Equal(Vector3.Zero, MathUtils.AddVectorLength(Vector3.Zero, 2));
        Near(V(0, 0, -4), MathUtils.SetVectorLength(V(0, 0, -0.5f), 4));
        // A length of 1e-7 counts as zero, so the result is zero rather than a vector of length 4.
        Assert.Equal(Vector3.Zero, MathUtils.SetVectorLength(V(1e-7f, 0, 0), 4));
    }

    [Fact]
    public void Direction_tests()
    {
        // The flag normalises the direction first: true gives 3, false gives the raw dot 3 * 10 =
        // 30.
        Assert.Equal(3f, MathUtils.MagnitudeInDirection(V(3, 4, 0), V(10, 0, 0), true));
        Assert.Equal(30f, MathUtils.MagnitudeInDirection(V(3, 4, 0), V(10, 0, 0), false));
        Assert.Equal(0f, MathUtils.MagnitudeInDirection(V(3, 4, 0), Vector3.Zero, true));
        // Opposite vectors count as parallel too.
        Assert.True(MathUtils.IsParallel(V(1, 0, 0), V(-3, 0, 0), 0.0001f));
        Assert.False(MathUtils.IsParallel(V(1, 0, 0), V(1, 0.1f, 0), 0.0001f));
        Assert.True(MathUtils.IsInDirection(V(1, 1, 0), V(1, 0, 0)));
        // A right angle has a dot of 0, which is not enough to be in the direction.
        Assert.False(MathUtils.IsInDirection(V(0, 1, 0), V(1, 0, 0)));
    }

    [Fact]
    public void Signed_angles_and_plane_angles()
    {
        // The sign comes from cross(from, to) against the axis: X cross Z is -Y, hence -90 about
        // +Y.
        Assert.Equal(-90f, MathUtils.SignedVectorAngle(V(1, 0, 0), V(0, 0, 1), Vector3.UnitY), 3);
        Assert.Equal(90f, MathUtils.SignedVectorAngle(V(1, 0, 0), V(0, 0, -1), Vector3.UnitY), 3);
        Assert.Equal(0f, MathUtils.SignedVectorAngle(V(1, 0, 0), V(2, 0, 0), Vector3.UnitY), 3);
        Assert.Equal(0f, MathUtils.AngleVectorPlane(V(1, 0, 0), Vector3.UnitY), 5);
        Assert.Equal(MathUtils._HALF_PI, MathUtils.AngleVectorPlane(Vector3.UnitY, Vector3.UnitY), 5);
        // A unit vector whose dot rounds just past 1 still has an angle.
        Assert.Equal(MathUtils._HALF_PI, MathUtils.AngleVectorPlane(V(1.0000001f, 0, 0), V(1.0000001f, 0, 0)), 5);
        // The same at the other end: the arc cosine of a value below -1 is NaN, so the dot has to
        // be clamped first.
        Assert.Equal(MathF.PI, MathUtils.DotProductAngle(V(-1.0000001f, 0, 0), V(1, 0, 0)), 5);
    }

    /// <summary>
    /// The line gives x * qy / qx, here 2 * 8 / 4 = 4; with qx = 0 the answer is 0 instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 8, 4)]
    [InlineData(3, 0, 8, 0)]
    public void Line_through_the_origin(float x, float qx, float qy, float expected) =>
        Assert.Equal(expected, MathUtils.LinearFunction2DBasic(x, qx, qy));

    /// <summary>
    /// The slope is (5 - 1) / (3 - 1) = 2, so x = 2 gives 1 + 2 * 1 = 3. Points sharing an x have
    /// no slope and give 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, 3, 5, 3)]
    [InlineData(-1, 1, 1, 3, 5, -3)]
    [InlineData(2, 1, 1, 1, 5, 0)]
    public void Line_through_two_points(float x, float px, float py, float qx, float qy, float expected) =>
        Assert.Equal(expected, MathUtils.LinearFunction2DFull(x, px, py, qx, qy));

    [Fact]
    public void Slerp_about_a_pivot_turns_the_direction_and_clamps_the_ratio()
    {
        var pivot = V(1, 0, 0);
        // The offsets from the pivot are +X and +Y; halfway between them lies at 45 degrees, and
        // the pivot is added back.
        Near(V(1 + MathF.Sqrt(0.5f), MathF.Sqrt(0.5f), 0), MathUtils.SlerpPivot(pivot, V(2, 0, 0), V(1, 1, 0), 0.5f));
        Near(V(1, 1, 0), MathUtils.SlerpPivot(pivot, V(2, 0, 0), V(1, 1, 0), 2f));
        Near(V(2, 0, 0), MathUtils.SlerpPivot(pivot, V(2, 0, 0), V(1, 1, 0), -1f));
    }

    [Fact]
    public void Rotation_helpers_follow_the_product_that_applies_its_right_side_first()
    {
        var a = Mathx.Euler(10, 40, -20);
        var b = Mathx.Euler(-35, 5, 70);
        var v = V(1, 2, 3);
        // The difference is inverse(a) * b, so it must be multiplied on the right of a to give b
        // again.
        Near(b, Mathx.Mul(a, MathUtils.SubtractRotation(b, a)));
        Near(Mathx.Mul(a, b), MathUtils.AddRotation(a, b));
        Near(v, MathUtils.InverseTransformDirectionMath(a, MathUtils.TransformDirectionMath(a, v)));
        Near(Mathx.Rotate(Mathx.Mul(b, Mathx.Inverse(a)), v), MathUtils.RotateVectorFromTo(a, b, v));
        Near(Mathx.Rotate(a, Vector3.UnitZ), MathUtils.GetForwardVector(a));
        Near(Mathx.Rotate(a, Vector3.UnitY), MathUtils.GetUpVector(a));
        Near(Mathx.Rotate(a, Vector3.UnitX), MathUtils.GetRightVector(a));
    }

    [Fact]
    public void A_placement_matrix_gives_back_its_rotation_and_position()
    {
        var rotation = Mathx.Euler(15, -60, 30);
        var position = V(4, -2, 7);
        // Row vectors apply the left matrix first. Swapping the factors would rotate the
        // translation as well, and the position would no longer match.
        var matrix = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Near(rotation, MathUtils.QuaternionFromMatrix(matrix));
        Assert.Equal(position, MathUtils.PositionFromMatrix(matrix));
    }
}
