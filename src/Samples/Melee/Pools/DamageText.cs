using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Samples.Melee;

/// <summary>A damage number that rises and fades out over three seconds, then goes back to its pool.</summary>
public sealed class DamageText : Behaviour
{
    private const float Seconds = 3f;

    /// <summary>The label on the first child; a text placed in the world above the slime.</summary>
    public TextMesh? text;

    public void Play(int damage)
    {
        text = Transform.ChildCount > 0 ? Transform.GetChild(0).Object.Get<TextMesh>() : null;
        if (text != null) text.Text = damage.ToString(CultureInfo.InvariantCulture);
        Tween.MoveBy(Object, new Vector3(0f, 2f, 0f), Seconds);
        StartStep(StartEffect());
    }

    private IEnumerator StartEffect()
    {
        double start = Time.Now;
        while (true)
        {
            yield return Waits.PhysicsStep;
            float elapsed = (float)(Time.Now - start);
            if (text != null) text.Color = new Color(1f, 0f, 0f, 1f - elapsed / Seconds);
            if (elapsed > Seconds)
            {
                DamageTextPool.Instance.ReleaseObject(Object);
                yield break;
            }
        }
    }
}
