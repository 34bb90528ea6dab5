using System.Numerics;
using Engine;

namespace Golem;

/// <summary>Reports the end of each keyframe clip of its object by name. It hides its object as soon as it is armed.</summary>
public class AnimationFinishEventTrigger : Behaviour
{
    public Action<string>? OnFinishAnimation;
    public Vector3 localPos;
    public KeyframeAnimation? animation;

    protected override void OnCreated()
    {
        base.OnCreated();
        Arm();
    }

    protected override void OnActivated() => Arm();

    public void OnFinishAnimationTrigger(string name)
    {
        Log.Info("--" + Object.Name + "-OnFinishAnimation: " + name);
        OnFinishAnimation?.Invoke(name);
    }

    public void StartPos(Vector3 vector) => localPos = vector;

    protected override void OnLateFrame()
    {
        if (animation.IsAlive()) animation!.Transform.Position += localPos;
    }

    // Each arming adds the end events again.
    private void Arm()
    {
        animation = Object.Get<KeyframeAnimation>();
        localPos = Transform.Position;
        if (animation != null)
        {
            foreach (var clip in animation.Clips)
            {
                string name = clip.Name;
                animation.AddEventAtEnd(name, () => OnFinishAnimationTrigger(name));
            }
        }
        Object.SetActive(false);
    }
}
