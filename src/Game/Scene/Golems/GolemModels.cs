using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// The golems under the manager's golem holder, one per golem row and named after its golem_Name. They are
/// built shown, so each golem's start (which stands it at its holder's origin) runs when the scene starts,
/// before the lobby places and shows the chosen one.
/// </summary>
public static class GolemModels
{
    public const float ViewAngle = 160f;
    public const float ViewRadius = 5.5f;
    public const float SkillRadius = 3f;
    public const float DragSpeed = 80f;
    // The figures are drawn larger than their proportions so they hold the eye from the play camera.
    public const float FigureScale = 1.35f;
    public static readonly Vector3 EyeAt = new(0f, 0.8f, 0.5f);

    public static void Build(Transform loadActors)
    {
        foreach (Dictionary<string, object> row in GolemTables.Rows(GolemTables.GolemContain))
        {
            string name = GolemTables.Text(row, "golem_Name");
            if (name.Length > 0) Golem(name, GolemTables.Number(row, "golem_Number"), loadActors);
        }
    }

    public static ActorPlayer Golem(string name, int number, Transform parent)
    {
        GolemLook look = GolemLooks.For(number);
        SceneObject root = SceneObject.Create(name, parent);
        var actor = root.AddComponent<ActorPlayer>();
        actor._actorType = ActorType.e.Player;
        actor._actorSpeed = DragSpeed;

        SceneObject model = SceneObject.Create("Model", root.Transform);
        model.Transform.LocalScale = new Vector3(look.Scale * FigureScale);
        GolemParts.Build(model.Transform, look);
        var animator = model.AddComponent<Animator>();
        animator.Controller = GolemAnimator.Build(number, look);
        actor._model = model.Transform;
        BlobShadow.Under(model.Transform, 2.6f * look.Scale * FigureScale, restHeight: 0f, standsOn: root.Transform);
        actor._aniControl = model.AddComponent<Actor_AnimationControl>();
        var fists = model.AddComponent<FistFlash>();
        fists._right = ArmFlash(model.Transform, "R", look.Glow);
        fists._left = ArmFlash(model.Transform, "L", look.Glow);

        SceneObject eye = SceneObject.Create("Eye", root.Transform);
        eye.Transform.LocalPosition = EyeAt;
        var eye3D = eye.AddComponent<ActorEye3D>();
        eye3D._horizontalViewAngle = ViewAngle;
        eye3D.m_viewRadius = ViewRadius;
        eye3D.m_viewRadiusSkill = SkillRadius;
        var planar = eye.AddComponent<ActorEye>();
        planar._horizontalViewAngle = ViewAngle;
        planar.m_viewRadius = ViewRadius;
        actor.mActorEye3D = eye3D;

        actor._SpecialEffect = SkillReady(root.Transform, look);
        return actor;
    }

    // The flash of an arm from its elbow down (forearm, fist, knuckles and glow), in a light tint of the golem's glow.
    private static HitFlash? ArmFlash(Transform model, string side, Color glow)
    {
        Transform? elbow = model.Find("Torso")?.Find("Shoulder" + side)?.Find("Elbow" + side);
        if (elbow == null) return null;
        var flash = elbow.Object.AddComponent<HitFlash>();
        flash.Colour = Color.Lerp(glow, Color.White, 0.45f);
        flash.Strength = 0.9f;
        return flash;
    }

    // The ring of light at the golem's feet while its skill gauge is full, with sparks rising from it.
    private static Transform SkillReady(Transform golem, GolemLook look)
    {
        SceneObject ready = SceneObject.Create("SpecialEffect", golem);
        ready.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        ShapeRenderer ring = Shapes.Add(ready.Transform, "Ring", PrimitiveShape.Ring, new Vector3(3.6f, 0f, 3.6f), Vector3.Zero, look.Glow.WithAlpha(0.9f));
        ring.Unlit = true;
        ShapeRenderer glow = Shapes.Add(ready.Transform, "Glow", PrimitiveShape.Disc, new Vector3(3.4f, 0f, 3.4f), new Vector3(0f, -0.01f, 0f), look.Glow.WithAlpha(0.25f));
        glow.Unlit = true;

        var pulse = ready.AddComponent<KeyframeAnimation>();
        var clip = new Clip("SkillReady_Pulse", 0.8f, loop: true);
        clip.Track(Track.Scale("Ring", (0f, Vector3.One), (0.4f, new Vector3(1.12f, 1f, 1.12f)), (0.8f, Vector3.One)));
        pulse.AddClip(clip);
        pulse.DefaultClip = clip.Name;

        SceneObject sparks = SceneObject.Create("Sparks", ready.Transform);
        // The cone throws along its local forward; turned up, the sparks rise.
        sparks.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var effect = sparks.AddComponent<ParticleEffect>();
        effect.Shape = EmitShape.Cone;
        effect.ShapeRadius = 1.6f;
        effect.ConeAngle = 12f;
        effect.Loop = true;
        effect.Duration = 1f;
        effect.Burst = 0;
        effect.Rate = 28f;
        effect.Lifetime = 0.9f;
        effect.StartSpeed = 2.4f;
        effect.StartSize = 0.22f;
        effect.MaxParticles = 40;
        effect.Tint = look.Glow.WithAlpha(0.85f);
        return ready.Transform;
    }
}
