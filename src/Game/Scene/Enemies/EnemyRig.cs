using System.Numerics;
using Engine;

namespace Golem;

// Builds a monster template: on its node the path follower, its driver, the throw arc, the grid path
// finder and the actor, in the order they must step; under it the model (body, face, feature, the
// hit collider on layer 12 and the rune at its feet) and the effects with the hit sparks. The node
// walks at the path's height; the model hangs below it so the body stands on the field.
public static class EnemyRig
{
    public const int EnemyLayer = 12;

    public static SceneObject Build(string name, EnemyLook look, EnemyType.e type, float radius, float walkSpeed)
    {
        SceneObject root = SceneObject.Create(name);
        var spline = root.AddComponent<Spline>();
        spline.Hold = true;
        var cursor = root.AddComponent<SplineCursor>();
        cursor.Overflow = Overflow.PingPong;
        cursor.Stopped = true;
        cursor.Speed = walkSpeed;
        root.AddComponent<SplineMover>();
        var driver = root.AddComponent<ActorEventFunction>();
        var arc = root.AddComponent<ParabolicProjectile>();
        root.AddComponent<GridMapPathFinding>();
        var actor = root.AddComponent<ActorEnemy>();
        actor._actorType = ActorType.e.Enemy;
        actor._enemyType = type;
        actor._spline = spline;
        actor._actorEvent = driver;
        actor._Projectile = arc;

        float bodyY = FieldLayout.SurfaceY - ActorEnemy.PathHeight + radius;
        SceneObject model = SceneObject.Create("Model", root.Transform);
        model.Transform.LocalPosition = new Vector3(0f, bodyY, 0f);
        model.Layer = EnemyLayer;
        model.AddComponent<SphereCollider>().Radius = radius * 1.15f;
        actor._model = model.Transform;
        BlobShadow.Under(model.Transform, 2.3f * radius, restHeight: radius);

        SceneObject body = SceneObject.Create("Body", model.Transform);
        var bounce = body.AddComponent<EnemyWalkBounce>();
        bounce._actor = actor;
        bounce.Height = 0.45f * radius;
        EnemyParts.Body(body.Transform, look, radius);
        actor._hitFlash = body.AddComponent<HitFlash>();

        // The rune's node puts it on the ground under the body once the actor sets its offset.
        SceneObject feet = SceneObject.Create("Feet", model.Transform);
        feet.Transform.LocalPosition = new Vector3(0f, -radius + 0.04f, 0f) - DEF_Const.vec_CirclePos;
        SceneObject circle = SceneObject.Create("MagicCircle", feet.Transform);
        circle.Transform.LocalPosition = DEF_Const.vec_CirclePos;
        EnemyParts.MagicCircle(circle.Transform, look.Accent, radius);
        actor._magiccircle = circle.Transform;

        SceneObject effects = SceneObject.Create("Effects", root.Transform);
        effects.Transform.LocalPosition = new Vector3(0f, bodyY, 0f);
        actor._hitEffect = EnemyParts.HitSparks(effects.Transform, radius);
        actor._effects = effects.Transform;
        effects.SetActive(false);
        return root;
    }
}
