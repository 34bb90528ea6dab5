/*
 * Turns mouse input into target values and moves the camera towards them. OnStart takes both
 * targets from the current pose; then every frame runs Move, Rotate, Drag and Reset in that order.
 * Move and Drag share moveTarget, so each starts from where the camera is and replaces what the
 * other left unfinished. Reset comes last so that its pose overrides the frame's other motion.
 */
using System.Numerics;
using Engine;

namespace Samples.CameraSandbox;

/// <summary>
/// Flies a camera with the mouse: an input axis (the wheel by default) moves it along its view, one button turns it
/// (right), another pans it (middle); each motion is eased unless switched to immediate. A one-shot switch snaps it
/// to a reset pose.
/// </summary>
public class SceneCameraController : Behaviour
{
    /// <summary>The engine's mouse button numbers.</summary>
    public enum MouseButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    /// <summary>Index into <see cref="MouseMoveString"/>.</summary>
    public enum MouseMove
    {
        X = 0,
        Y = 1,
        ScrollWheel = 2,
    }

    public Vector3 moveTarget;

    /// <summary>The direction to look along.</summary>
    public Vector3 rotateTarget = Vector3.UnitZ;

    /// <summary>
    /// The order must match MouseMove, whose values index this array; the strings are the axis
    /// names passed to Input.Axis.
    /// </summary>
    public static readonly string[] MouseMoveString = ["Mouse X", "Mouse Y", "Mouse ScrollWheel"];

    public bool resetCameraSettings;
    public Vector3 resetCameraPosition;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 resetCameraRotation;

    public MouseMove moveTrigger = MouseMove.ScrollWheel;
    public bool enableMove = true;
    public bool invertMoveDirection;
    public float moveSpeed = 6f;
    /// <summary>
    /// Each limit switch holds its world axis at the present position instead of setting a range.
    /// </summary>
    public bool limitMoveX;
    public bool limitMoveY;
    public bool limitMoveZ;
    public bool smoothMove = true;
    public float smoothMoveSpeed = 10f;

    public MouseButton rotateTrigger = MouseButton.Right;
    public bool enableRotate = true;
    public bool invertRotateDirection;
    public float rotateSpeed = 3f;
    /// <summary>
    /// X stands for horizontal mouse movement, which turns the view about the world's vertical
    /// axis; Y is the tilt.
    /// </summary>
    public bool limitRotateX;
    public bool limitRotateY;
    public bool smoothRotate = true;
    public float smoothRotateSpeed = 10f;

    public MouseButton dragTrigger = MouseButton.Middle;
    public bool enableDrag = true;
    public bool invertDragDirection;
    public float dragSpeed = 3f;
    public bool limitDragX;
    public bool limitDragY;
    public bool smoothDrag = true;
    public float smoothDragSpeed = 10f;

    protected override void OnStart()
    {
        // Without these the first frame would pull the camera towards the fields' default values.
        moveTarget = Transform.Position;
        rotateTarget = Transform.Forward;
    }

    protected override void OnFrame()
    {
        Move();
        Rotate();
        Drag();
        Reset();
    }

    public void Move()
    {
        if (!enableMove) return;
        var position = Transform.Position;
        float a = Input.Axis(MouseMoveString[(int)moveTrigger]);
        if (a != 0f)
        {
            float s = invertMoveDirection ? -1f : 1f;
            // Measured from the present position, not the old target, so fresh input drops any
            // distance still to go. An axis value of 0.1 at speed 6 aims 0.6 units ahead.
            moveTarget = position + Transform.Forward * (s * a * moveSpeed);
            if (limitMoveX) moveTarget.X = position.X;
            if (limitMoveY) moveTarget.Y = position.Y;
            if (limitMoveZ) moveTarget.Z = position.Z;
        }
        if (smoothMove)
        {
            // Easing only ever covers a fraction of the gap, so a nearly reached target is set to
            // the position to end the motion.
            if (Mathx.ApproxEquals(moveTarget, position)) moveTarget = position;
            Transform.Position = Mathx.Lerp(position, moveTarget, smoothMoveSpeed * Time.Delta);
        }
        else
        {
            Transform.Position = moveTarget;
        }
    }

    public void Rotate()
    {
        if (!enableRotate) return;
        float ax = Input.Axis(MouseMoveString[(int)MouseMove.X]);
        float ay = Input.Axis(MouseMoveString[(int)MouseMove.Y]);
        if (Input.PointerHeld((int)rotateTrigger))
        {
            float s = invertRotateDirection ? -1f : 1f;
            if (!limitRotateX) rotateTarget = Mathx.Rotate(Mathx.AngleAxis(s * ax * rotateSpeed, Vector3.UnitY), rotateTarget);
            // The tilt axis is the horizontal line across the view, taken from the camera's
            // present, possibly still easing, facing.
            if (!limitRotateY)
                rotateTarget = Mathx.Rotate(Mathx.AngleAxis(s * ay * rotateSpeed, Vector3.Cross(Transform.Forward, Vector3.UnitY)), rotateTarget);
        }
        // Runs with the button up as well, so a turn finishes easing after release. While rotation
        // is enabled, other code must change rotateTarget, since a rotation set directly is pulled
        // back.
        var look = Mathx.LookRotation(rotateTarget);
        Transform.Rotation = smoothRotate ? Mathx.Slerp(Transform.Rotation, look, smoothRotateSpeed * Time.Delta) : look;
    }

    public void Drag()
    {
        if (!enableDrag) return;
        float ax = Input.Axis(MouseMoveString[(int)MouseMove.X]);
        float ay = Input.Axis(MouseMoveString[(int)MouseMove.Y]);
        var position = Transform.Position;
        if (Input.PointerHeld((int)dragTrigger))
        {
            // Panning restarts from the present position, which cancels what remains of a wheel
            // move.
            moveTarget = position;
            // The view follows the pointer the other way unless inverted.
            float d = invertDragDirection ? 1f : -1f;
            if (!limitDragX) moveTarget += Transform.Right * (d * ax) * dragSpeed;
            if (!limitDragY) moveTarget += Vector3.UnitY * (d * ay) * dragSpeed;
        }
        // Also runs without the button, as a second step towards the shared target after Move.
        // With both eased at speed 10 and a frame of 0.016 s, each leaves 0.84 of the gap,
        // together about 0.71.
        Transform.Position = smoothDrag ? Mathx.Lerp(position, moveTarget, smoothDragSpeed * Time.Delta) : moveTarget;
    }

    /// <summary>Snaps to the reset pose once when the switch is on, and turns the switch off.</summary>
    public void Reset()
    {
        if (!resetCameraSettings) return;
        Transform.Position = resetCameraPosition;
        Transform.Rotation = Mathx.Euler(resetCameraRotation);
        // Both targets must be retaken after the pose is set, or the next frame would head back to
        // the old ones.
        moveTarget = Transform.Position;
        rotateTarget = Transform.Forward;
        resetCameraSettings = false;
    }
}
