using System.Numerics;
using Engine;

namespace zTal;

public partial class MathUtils
{
    /// <summary>Makes the two hidden helper objects that <see cref="TransformWithParent"/> moves; a second call makes a new pair.</summary>
    public static void Init()
    {
        var child = SceneObject.Create("Math3d_TempChild");
        var parent = SceneObject.Create("Math3d_TempParent");
        World.MarkPersistent(child);
        World.MarkPersistent(parent);
        tempChild = child.Transform;
        tempParent = parent.Transform;
        tempChild.SetParent(tempParent);
    }

    /// <summary>Turns the object so that its own <paramref name="customForward"/> (with <paramref name="customUp"/>)
    /// points along <paramref name="alignWithVector"/> (with <paramref name="alignWithNormal"/>).</summary>
    public static void LookRotationExtended(SceneObject gameObjectInOut, Vector3 alignWithVector, Vector3 alignWithNormal,
        Vector3 customForward, Vector3 customUp)
    {
        Quaternion rotationA = Mathx.LookRotation(alignWithVector, alignWithNormal);
        Quaternion rotationB = Mathx.LookRotation(customForward, customUp);
        gameObjectInOut.Transform.Rotation = Mathx.Mul(rotationA, Mathx.Inverse(rotationB));
    }

    /// <summary>Aligns the object as <see cref="LookRotationExtended"/>, then moves it so that its local point
    /// <paramref name="trianglePosition"/> lands on <paramref name="alignWithPosition"/>.</summary>
    public static void PreciseAlign(SceneObject gameObjectInOut, Vector3 alignWithVector, Vector3 alignWithNormal, Vector3 alignWithPosition,
        Vector3 triangleForward, Vector3 triangleNormal, Vector3 trianglePosition)
    {
        LookRotationExtended(gameObjectInOut, alignWithVector, alignWithNormal, triangleForward, triangleNormal);
        Transform transform = gameObjectInOut.Transform;
        transform.Translate(alignWithPosition - transform.TransformPoint(trianglePosition), Space.World);
    }

    public static void VectorsToTransform(SceneObject gameObjectInOut, Vector3 positionVector, Vector3 directionVector, Vector3 normalVector)
    {
        gameObjectInOut.Transform.Position = positionVector;
        gameObjectInOut.Transform.Rotation = Mathx.LookRotation(directionVector, normalVector);
    }

    /// <summary>Where a child rigidly attached to a parent ends up when the parent moves from its start pose to a new one.
    /// Before <see cref="Init"/> (or once its helpers are gone) the outputs stay identity and zero.</summary>
    public static void TransformWithParent(out Quaternion childRotation, out Vector3 childPosition, Quaternion parentRotation, Vector3 parentPosition,
        Quaternion startParentRotation, Vector3 startParentPosition, Quaternion startChildRotation, Vector3 startChildPosition)
    {
        childRotation = Quaternion.Identity;
        childPosition = Vector3.Zero;
        if (tempParent is not { IsDestroyed: false } parent || tempChild is not { IsDestroyed: false } child)
        {
            return;
        }
        parent.Rotation = startParentRotation;
        parent.Position = startParentPosition;
        parent.LocalScale = Vector3.One;
        child.Rotation = startChildRotation;
        child.Position = startChildPosition;
        child.LocalScale = Vector3.One;
        parent.Rotation = parentRotation;
        parent.Position = parentPosition;
        childRotation = child.Rotation;
        childPosition = child.Position;
    }
}
