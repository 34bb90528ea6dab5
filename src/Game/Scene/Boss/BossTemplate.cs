using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// A boss template, "Game/Actor/Boss/&lt;Monster_Name&gt;": on its node the boss path, the throw arc, the
/// grid path finder and the boss actor, in the order they step; under it the model (the hit collider
/// on layer 12, the animator with "Walk" and "Die", the figure, the rune at its feet and the hit point
/// pips) and the effects with the hit sparks. The node walks at the path's height; the model's origin
/// is at its feet on the field.
/// </summary>
public static class BossTemplate
{
    public const string ModelName = "Model";
    public const string BodyName = "Body";

    public static SceneObject Build(string name)
    {
        BossLook look = BossLooks.For(name);
        float s = look.Size;
        SceneObject root = SceneObject.Create(name);
        var path = root.AddComponent<BezierPoints>();
        var arc = root.AddComponent<ParabolicProjectile>();
        root.AddComponent<GridMapPathFinding>();
        var actor = root.AddComponent<ActorBoss>();
        actor._actorType = ActorType.e.Enemy;
        actor._enemyType = EnemyType.e.Boss;
        actor.mBezierPoints = path;
        actor._Projectile = arc;

        float feetY = FieldLayout.SurfaceY - ActorEnemy.PathHeight;
        SceneObject model = SceneObject.Create(ModelName, root.Transform);
        model.Transform.LocalPosition = new Vector3(0f, feetY, 0f);
        model.Layer = EnemyRig.EnemyLayer;
        var collider = model.AddComponent<SphereCollider>();
        collider.Radius = 1.5f * s;
        collider.Center = new Vector3(0f, 2f * s, 0f);
        model.AddComponent<Animator>().Controller = BossAnimation.Controller(s);
        actor._model = model.Transform;
        BlobShadow.Under(model.Transform, 3.4f * s, restHeight: 0f);

        SceneObject body = SceneObject.Create(BodyName, model.Transform);
        BossFigure.Build(body.Transform, look);
        actor._hitFlash = body.AddComponent<HitFlash>();
        actor._body = body.Transform;

        // The rune's node puts it on the ground once the actor sets its offset.
        SceneObject feet = SceneObject.Create("Feet", model.Transform);
        feet.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f) - DEF_Const.vec_CirclePos;
        SceneObject circle = SceneObject.Create("MagicCircle", feet.Transform);
        circle.Transform.LocalPosition = DEF_Const.vec_CirclePos;
        EnemyParts.MagicCircle(circle.Transform, look.Eye, 1.1f * s);
        actor._magiccircle = circle.Transform;

        BossHealthBar.Build(model.Transform, actor, (BossFigure.HeadTop + 0.7f) * s);

        SceneObject effects = SceneObject.Create("Effects", root.Transform);
        effects.Transform.LocalPosition = new Vector3(0f, feetY + 2f * s, 0f);
        actor._hitEffect = EnemyParts.HitSparks(effects.Transform, 1.6f * s);
        actor._effects = effects.Transform;
        effects.SetActive(false);
        return root;
    }
}
