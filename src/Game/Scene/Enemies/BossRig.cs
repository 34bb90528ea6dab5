using Engine;

namespace Golem;

// A boss template: a big monster of its land's colour, horned for a chief and crowned for a lord,
// whose model's animator has the "Walk" and "Die" switches. Until the boss actor of its own lands
// it walks and falls as a monster of kind Boss.
public static class BossRig
{
    public static SceneObject Build(string name, float walkSpeed)
    {
        float radius = EnemyLooks.IsLord(name) ? EnemyTemplates.LordRadius : EnemyTemplates.ChiefRadius;
        SceneObject root = EnemyRig.Build(name, EnemyLooks.ForBoss(name), EnemyType.e.Boss, radius, walkSpeed);
        var actor = root.Get<ActorEnemy>()!;
        var animator = actor._model!.Object.AddComponent<Animator>();
        animator.Controller = Controller();
        return root;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Boss");
        controller.Param("Walk", ParamKind.Bool).Param("Die", ParamKind.Bool);
        controller.State("Idle", null);
        return controller;
    }
}
