/*
 * Sets up a manager on which a stage can really be loaded, and drives the loading for the tests.
 * The constructor builds the nodes, field, floor holders and templates before the host starts,
 * then gives the manager a record and its grid and reads the tables. Load starts a loading and
 * LoadFully also waits for it, both reporting through Calls and LastResult. The other helpers read
 * back decorations and floor textures or change a table cell before a load.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Loading;

// The manager with the nodes the loading chain works on, the built field, floor themes and
// decoration templates, and the shipped tables and layouts.
public sealed class LoadingScene : IDisposable
{
    public LoadingScene()
    {
        Host = new HeadlessHost();
        Host.Build(() =>
        {
            DecorationTemplates.Register(Resources.Templates);
            Mgr = TestManager.Create();
            Mgr._nodeActorE = Node("nodeActorE");
            Mgr._nodeDeco_Wall = Node("nodeDeco_Wall");
            Mgr._nodeDeco_Obstcle = Node("nodeDeco_Obstcle");
            Mgr._loadFloor = Node("loadFloor");
            Mgr._nodeFloor = Node("nodeFloor");
            Grid = FieldBuilder.BuildFloor(Mgr._nodeFloor);
            FloorThemeBuilder.Build(Mgr._loadFloor, Mgr._nodeFloor);
        }).Start();
        Mgr._savePlayer = new PlayerSave();
        Mgr._mapControl = Grid;
        Grid.Initialized();
        CSVReader.Inited();
        foreach (string table in GameHost.AllTables) CSVReader.ReadCSV(table);
    }

    public HeadlessHost Host { get; }
    public InGameMgr Mgr { get; private set; } = null!;
    public GridMapControl Grid { get; private set; } = null!;
    public int Calls { get; private set; }
    public bool LastResult { get; private set; }

    /// <summary>
    /// Only starts the loading; the caller has to run the host's frames. For a stage already in
    /// memory the callback comes before this method returns.
    /// </summary>
    public void Load(int stage)
    {
        Mgr._savePlayer!._currentStage = stage;
        Mgr.LoadGame(ok =>
        {
            Calls++;
            LastResult = ok;
        });
    }

    /// <summary>Loads the stage and runs until the chain has called back.</summary>
    public void LoadFully(int stage)
    {
        // The count is taken before Load because the callback may come inside it. Taken
        // afterwards, the wait would look for one more call and run out after 3 seconds.
        int before = Calls;
        Load(stage);
        Assert.True(Host.RunUntil(() => Calls > before, 3f), $"stage {stage} did not finish loading");
        Host.Step();
    }

    /// <summary>
    /// A destroyed child may still be listed under its node, so children are tested for being
    /// alive. The node itself must not be null.
    /// </summary>
    public static List<SceneObject> AliveChildren(Transform? node)
    {
        var alive = new List<SceneObject>();
        for (int i = 0; i < node!.ChildCount; i++)
        {
            SceneObject child = node.GetChild(i).Object;
            if (child.IsAlive()) alive.Add(child);
        }
        return alive;
    }

    /// <summary>
    /// Null means that the cell wears no texture. A cell off the grid or without a renderer throws
    /// instead, so it cannot pass for a cleared one.
    /// </summary>
    public Texture? TextureOf(int x, int y) =>
        Grid.GetGroundCell(x, y)!.Object.Get<ShapeRenderer>()!.SharedMaterial!.GetTexture(Material.BaseMapProperty);

    /// <summary>
    /// Piece 0 is the even tile and piece 1 the odd one.
    /// </summary>
    public Texture? HolderTexture(string holder, int piece) =>
        Mgr._loadFloor!.Find(holder)!.Object.Get<GameGroundTheme>()!._ground[piece].Object.Get<ShapeRenderer>()!
            .SharedMaterial!.GetTexture(Material.BaseMapProperty);

    // Changes one cell of a cached table, as a table written that way would read.
    public static void SetCell(string table, string key, string column, string value) =>
        CSVReader.FindData(table)!.Single(row => (string)row["u_ID"] == key)[column] = value;

    private static Transform Node(string name) => SceneObject.Create(name).Transform;

    public void Dispose() => Host.Dispose();
}
