using System.Numerics;
using System.Text;
using Engine;

namespace Golem;

/// <summary>
/// Base of every actor of a stage: the golem, the enemies and the boss. Its start step serves the
/// actors without one of their own (the enemies and the boss); every physics step runs the attack.
/// </summary>
public class ActorBase : Behaviour
{
    public ActorType.e _actorType;
    public Transform? _model;
    public Transform? _effects;
    public Animator? _animator;
    public bool useActore;
    public float _actorSpeed = 0.1f;
    public GridMapPathFinding? _pathFinding;
    public Collider? _meshCollider;
    public Transform? Player;
    public Canvas? canvas;
    public Vector3 _Offset;
    public Vector3 _vDepart;
    public Vector3 _vDir;
    public float _arc = 1f;
    public float _distanceRay = 5f;
    public int hitCount = 7;

    // The object's name in lower case, kept in a buffer of its own for each copy.
    private readonly StringBuilder _actorName = new(50);

    protected override void OnStart()
    {
        _pathFinding ??= Object.Get<GridMapPathFinding>();
        canvas = InGameMgr.Instance?._canvasUI?.Get<Canvas>();
        Player = Transform;
        _Offset = Transform.Position - worldToUISpace(canvas, Transform.Position);
        _animator = Object.Get<Animator>();
        _meshCollider ??= Object.Get<Collider>();
        _actorName.Clear();
        // Lowered character by character into the buffer, so a copy's first start makes no text.
        foreach (char c in Object.Name) _actorName.Append(char.ToLowerInvariant(c));
    }

    protected override void OnPhysicsStep() => ActorAttack();

    public virtual void ActorAttack()
    {
    }

    /// <summary>
    /// The world point of the canvas plane under the screen point of a world position: projected by the
    /// main camera, taken into the canvas's rectangle and placed by the canvas's node. Zero without a
    /// camera or a canvas.
    /// </summary>
    public Vector3 worldToUISpace(Canvas? parentCanvas, Vector3 worldPos)
    {
        Camera? camera = Camera.Main;
        if (camera == null || parentCanvas == null) return Vector3.Zero;
        Vector3 screen = camera.WorldToScreenPoint(worldPos);
        Vector2 local = new(screen.X, screen.Y);
        if (parentCanvas.Transform is UiRect rect)
        {
            Vector2 scale = rect.CanvasScale;
            local = (local - rect.PivotPoint) / new Vector2(scale.X == 0f ? 1f : scale.X, scale.Y == 0f ? 1f : scale.Y);
        }
        return parentCanvas.Transform.TransformPoint(new Vector3(local.X, local.Y, 0f));
    }

    public bool isCompareName(string name) =>
        string.Equals(_actorName.ToString(), name.ToLowerInvariant(), StringComparison.Ordinal);
}
