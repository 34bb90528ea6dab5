using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Golem;

// A manager with the seven golems under its golem holder, the effect node, the effect templates, the golem-unlock
// popup on a canvas and the shipped tables; start-up does not run, so the golems are collected by hand.
public sealed class GolemStage : IDisposable
{
    public GolemStage()
    {
        Host = new HeadlessHost();
        Host.Build(() =>
        {
            EffectTemplates.Register(Resources.Templates);
            Mgr = TestManager.Create();
            Mgr._loadActors = SceneObject.Create("_loadActors", Mgr.Transform).Transform;
            Mgr._nodeEffect = SceneObject.Create("_nodeEffect", Mgr.Transform).Transform;
            GolemModels.Build(Mgr._loadActors);
            var canvas = SceneObject.Create<UiRect>("Canvas");
            canvas.AddComponent<Canvas>();
            Mgr._canvasUI = canvas;
            var popup = SceneObject.Create<UiRect>(cSequence.e.Seq_05_00_Result_Golemunlock.ToString(), canvas.Transform);
            popup.AddComponent<Sequence_05_Result_Golemunlock>();
            popup.SetActive(false);
        }).Start();
        Mgr.RegisterScreens();
        for (int i = 0; i < Mgr._loadActors!.ChildCount; i++) Mgr._loadPlayerList.Add(Mgr._loadActors.GetChild(i));
        Mgr._savePlayer = new PlayerSave();
        CSVReader.Inited();
        foreach (string table in GameHost.AllTables) CSVReader.ReadCSV(table);
    }

    public HeadlessHost Host { get; }
    public InGameMgr Mgr { get; private set; } = null!;
    public PlayerSave Player => Mgr._savePlayer!;

    /// <summary>The gold to raise a golem from the level, from the shipped level table.</summary>
    public int LevelPrice(int level) => int.Parse(CSVReader.ToText(CSVReader.FindData("game_Golem_Level")!
        .First(r => CSVReader.ToText(r["u_ID"]) == $"level_{level:D3}")["golem_Upgrade_Gold"]), System.Globalization.CultureInfo.InvariantCulture);

    public ActorPlayer Golem(int n) => Mgr._loadPlayerList[n - 1].Object.Get<ActorPlayer>()!;

    /// <summary>The record owns these golems, in this order, at these levels.</summary>
    public void Own(params (int Golem, int Level)[] golems)
    {
        Player._data.Clear();
        foreach (var (golem, level) in golems) Player._data.Add(new Golem_Data(golem) { level = level });
    }

    public int[] Owned() => Player._data.Select(g => g.uId).ToArray();

    /// <summary>Plays golem n: chosen and placed, with its stage effects made.</summary>
    public ActorPlayer Play(int n)
    {
        Player._selChoiceGolem = n;
        Mgr.UpdateGolem(n);
        Mgr.ActiveOnlySelectGole();
        bool made = false;
        Mgr.Update_Game_Golem_Skill(0.1f, _ => made = true);
        Assert.True(Host.RunUntil(() => made, 1f));
        return Mgr._actroPlay!;
    }

    /// <summary>A bare enemy: its actor on a node with its collider on a child on the enemy layer, as the templates have them.</summary>
    public CountingEnemy Enemy(Vector3 at, EnemyStatus.e status = EnemyStatus.e.move)
    {
        SceneObject root = SceneObject.Create("Enemy");
        root.Transform.Position = at;
        var actor = root.AddComponent<CountingEnemy>();
        actor._status = status;
        SceneObject body = SceneObject.Create("Model", root.Transform);
        body.Layer = 12;
        body.AddComponent<SphereCollider>().Radius = 0.5f;
        return actor;
    }

    public void Dispose() => Host.Dispose();
}

// Counts the strikes it takes; it stays where it is, so a test sees each strike.
public sealed class CountingEnemy : ActorEnemy
{
    public int Strikes;

    public override void CrashActor() => Strikes++;

    public override void ActorUpdate()
    {
    }
}
