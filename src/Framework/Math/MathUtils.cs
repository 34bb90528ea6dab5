using System.Numerics;
using Engine;

namespace zTal;

/// <summary>
/// 3D geometry helpers: vectors and rotations, lines, segments and planes, screen distances from the mouse,
/// object alignment, acceleration samplers and interpolation. Degenerate input gives a zero vector, 0 or false.
/// </summary>
public partial class MathUtils
{
    public const float Deg2Rad = 0.017453292f;
    public const float Rad2Deg = 57.29578f;
    public const float GRAVITY = 9.8f;
    public const float GRAVITY_X2 = 19.6f;
    public const float GRAVITY_HALF = 4.9f;
    public const float PI = 3.1415927f;
    public const float _2PI = 6.2831855f;
    public const float _HALF_PI = 1.5707964f;

    private static Transform? tempChild;
    private static Transform? tempParent;

    // The samplers' histories, shared by every caller in the process.
    private static Vector3[]? positionRegister;
    private static float[]? posTimeRegister;
    private static int positionSamplesTaken;
    private static Quaternion[]? rotationRegister;
    private static float[]? rotTimeRegister;
    private static int rotationSamplesTaken;

    static MathUtils()
    {
        StaticReset.Register(() =>
        {
            tempChild = null;
            tempParent = null;
            positionRegister = null;
            posTimeRegister = null;
            positionSamplesTaken = 0;
            rotationRegister = null;
            rotTimeRegister = null;
            rotationSamplesTaken = 0;
        });
    }
}
