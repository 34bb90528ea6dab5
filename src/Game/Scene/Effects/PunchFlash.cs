using Engine;

namespace Golem;

// A punch's flash: a spray of light where the blow lands, one strength per level, sized by the combo step so
// the last blows of the combo flash widest.
public static class PunchFlash
{
    public static readonly float[] StepSizes = [1f, 1.1f, 1.25f, 1.1f, 1.25f, 1.4f, 1.7f];
    public const int Strengths = 3;

    public static SceneObject Build(string name, Color glow)
    {
        SceneObject root = SceneObject.Create(name);
        var effect = root.AddComponent<Effect_Normal_Attack>();
        effect._effectScale = (float[])StepSizes.Clone();
        effect._effectList = new ParticleEffect?[Strengths];
        for (int i = 0; i < Strengths; i++)
        {
            SceneObject impact = SceneObject.Create("Impact_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), root.Transform);
            var sparks = impact.AddComponent<ParticleEffect>();
            sparks.PlayOnAwake = false;
            sparks.Shape = EmitShape.Sphere;
            sparks.ShapeRadius = 0.35f;
            sparks.Duration = 0.05f;
            sparks.Burst = 26 + 8 * i;
            sparks.MaxParticles = 48;
            sparks.Lifetime = 0.36f;
            sparks.StartSpeed = 5.5f + 1.5f * i;
            sparks.StartSize = 0.95f;
            sparks.Tint = Color.Lerp(glow, Color.White, 0.5f);
            effect._effectList[i] = sparks;
        }
        return root;
    }
}
