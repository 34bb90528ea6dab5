using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// The stand that shows a golem off: a low stone plinth with a rim of light at the golem's start, on which the golem
/// turns slowly while the golem screen or the golem-unlock popup is open, the camera close in front of it. On the golem
/// screen it holds the golem the screen shows, dark while not owned; on the unlock popup the golem just unlocked.
/// When both are closed the golems, their looks and the camera are put back as they were.
/// </summary>
public sealed class GolemStand : Behaviour
{
    public const float TurnDegreesPerSecond = 24f;
    /// <summary>Where a golem first faces on the stand: towards the camera.</summary>
    public const float FacingCamera = 180f;
    public const float Height = 0.72f;
    private const float RaysTurnSeconds = 20f;
    private static readonly Color Stone = Color.FromHex("#6E7385");
    private static readonly Color Top = Color.FromHex("#8D93A6");
    private static readonly Color Trim = Color.FromHex("#FFC94A");
    /// <summary>A golem not owned shows as a dark shape under its lock.</summary>
    private static readonly Color Locked = Color.FromHex("#14121C").WithAlpha(0.78f);

    public SceneObject? _plinth;
    /// <summary>The rays of light behind a golem just unlocked.</summary>
    public SceneObject? _rays;

    // Each golem model's shapes, found at its first showing; the model that stands and how it was turned.
    private ShapeRenderer[]?[] _shapes = [];
    private bool[] _wasShown = [];
    private Transform? _standing;
    private Quaternion _restRotation;
    private bool _showing;
    private bool _chose;
    private bool _dark;
    private float _turn;
    private float _fit = 1f;

    /// <summary>The camera's view of the stand, in the same space as the lobby and play views, for a golem up to
    /// <see cref="FitHeight"/> tall: the golem and the stand fill the golem screen's band between its description
    /// and its buttons. A taller golem is seen as large as one of that height (<see cref="LensPosition"/>).</summary>
    public static readonly Vector3 ViewPosition = new(0f, 3.2f, -9f);
    public static readonly Vector3 ViewAngles = new(5f, 0f, 0f);
    /// <summary>The unlock popup's frame sits higher on the screen than the golem screen's band: the same view,
    /// tipped down a little further, lifts the golem and its stand into it.</summary>
    public static readonly Vector3 UnlockViewAngles = new(6.5f, 0f, 0f);
    public const float FitHeight = 4.4f;
    // The point the view looks along its line at: above the stand, near a golem's middle.
    private const float TargetHeight = 2f;
    private static readonly Vector3 ViewTarget = DEF_Const.vec_StartPos + new Vector3(0f, Height + TargetHeight, 0f);

    /// <summary>Where the camera stands for a golem <paramref name="fit"/> times <see cref="FitHeight"/> tall (at
    /// least 1): the view and its target both scale from the golem's feet, so the golem fills the same part of the
    /// screen whatever its height.</summary>
    public static Vector3 LensPosition(float fit) =>
        ViewTarget + new Vector3(0f, TargetHeight * (fit - 1f), 0f) + (ViewPosition - ViewTarget) * fit;

    public static GolemStand Build(Transform parent)
    {
        SceneObject root = SceneObject.Create(nameof(GolemStand), parent);
        var stand = root.AddComponent<GolemStand>();
        SceneObject plinth = SceneObject.Create("Plinth", root.Transform);
        plinth.Transform.LocalPosition = DEF_Const.vec_StartPos;
        Transform p = plinth.Transform;
        Shapes.Stand(p, "Base", PrimitiveShape.Cylinder, new Vector3(3.6f, 0.26f, 3.6f), 0f, 0f, 0f, Stone);
        Shapes.Stand(p, "Step", PrimitiveShape.Cylinder, new Vector3(3.1f, 0.34f, 3.1f), 0f, 0.26f, 0f, Stone);
        Shapes.Stand(p, "Top", PrimitiveShape.Cylinder, new Vector3(3.3f, 0.12f, 3.3f), 0f, 0.6f, 0f, Top);
        ShapeRenderer rim = Shapes.Add(p, "Rim", PrimitiveShape.Ring, new Vector3(3.25f, 0f, 3.25f), new Vector3(0f, Height + 0.01f, 0f), Trim);
        rim.Unlit = true;
        ShapeRenderer glow = Shapes.Add(p, "Glow", PrimitiveShape.Disc, new Vector3(2.8f, 0f, 2.8f), new Vector3(0f, Height + 0.005f, 0f), Trim.WithAlpha(0.22f));
        glow.Unlit = true;
        Sparkles(p);
        plinth.SetActive(false);
        stand._plinth = plinth;
        stand._rays = Rays(root.Transform);
        return stand;
    }

    // A wheel of long thin rays standing behind the golem, facing the camera and turning slowly, short enough to stay
    // inside the popup's frame.
    private static SceneObject Rays(Transform parent)
    {
        const int count = 12;
        SceneObject rays = SceneObject.Create("Rays", parent);
        rays.Transform.LocalPosition = DEF_Const.vec_StartPos + new Vector3(0f, Height + 2.2f, 3f);
        rays.Transform.LocalEulerAngles = new Vector3(UnlockViewAngles.X, 0f, 0f);
        SceneObject wheel = SceneObject.Create("Wheel", rays.Transform);
        for (int i = 0; i < count; i++)
        {
            SceneObject arm = SceneObject.Create("Ray", wheel.Transform);
            arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 360f / count);
            ShapeRenderer ray = Shapes.Add(arm.Transform, "Beam", PrimitiveShape.Box, new Vector3(0.55f, 4.4f, 0.02f), new Vector3(0f, 2.8f, 0f), Trim.WithAlpha(0.42f));
            ray.Unlit = true;
        }
        var spin = wheel.AddComponent<KeyframeAnimation>();
        spin.UseRealTime = true;
        var clip = new Clip("Rays_Turn", RaysTurnSeconds, loop: true);
        clip.Track(Track.Rotation("", (0f, Vector3.Zero), (RaysTurnSeconds, new Vector3(0f, 0f, 360f))));
        spin.AddClip(clip);
        spin.DefaultClip = clip.Name;
        rays.SetActive(false);
        return rays;
    }

    // Motes of light rising slowly from the stand's top while it shows (the cone throws along its forward, turned up).
    private static void Sparkles(Transform plinth)
    {
        SceneObject motes = SceneObject.Create("Sparkles", plinth);
        motes.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        motes.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var effect = motes.AddComponent<ParticleEffect>();
        effect.Shape = EmitShape.Cone;
        effect.ConeAngle = 8f;
        effect.ShapeRadius = 1.45f;
        effect.Loop = true;
        effect.Duration = 1f;
        effect.Burst = 0;
        effect.Rate = 10f;
        effect.MaxParticles = 24;
        effect.Lifetime = 1.8f;
        effect.StartSpeed = 1.3f;
        effect.StartSize = 0.22f;
        effect.Tint = Trim.WithAlpha(0.85f);
    }

    protected override void OnLateFrame()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        int golem = mgr == null ? -1 : OpenFor(mgr);
        if (golem < 0)
        {
            if (_showing) Put(mgr!);
            return;
        }
        if (!_showing) Take(mgr!, golem);
        Hold(mgr!);
    }

    /// <summary>-1 when neither screen is open, 0 on the golem screen (the golem it shows), else the unlocked golem.</summary>
    private static int OpenFor(InGameMgr mgr)
    {
        List<GuiOpenList> open = mgr._openGUIList;
        for (int i = open.Count - 1; i >= 0; i--)
        {
            if (open[i].seq == cSequence.e.Seq_05_00_Result_Golemunlock) return Math.Max(1, open[i]._paramIndex);
            if (open[i].seq == cSequence.e.Seq_03_02_Golem_Activation) return 0;
        }
        return -1;
    }

    private void Take(InGameMgr mgr, int golem)
    {
        _showing = true;
        _turn = FacingCamera;
        List<Transform> models = mgr._loadPlayerList;
        if (_shapes.Length != models.Count)
        {
            _shapes = new ShapeRenderer[]?[models.Count];
            _wasShown = new bool[models.Count];
        }
        _chose = golem > 0;
        string? name = _chose ? mgr.GetActorPlayerInfo(golem)?.golem_Name : null;
        for (int i = 0; i < models.Count; i++)
        {
            _wasShown[i] = models[i].Object.ActiveSelf;
            if (name != null) models[i].Object.SetActive(InGameMgr.IsGolemModel(models[i], name));
        }
        _plinth?.SetActive(true);
        _rays?.SetActive(_chose);
    }

    // Every frame: the shown golem on the stand, turned a little further, dark while locked, and the camera on it.
    private void Hold(InGameMgr mgr)
    {
        Transform? model = ShownModel(mgr, out int index);
        if (model != _standing)
        {
            Release();
            if (model != null) Stand(model, index);
        }
        _turn = (_turn + TurnDegreesPerSecond * Time.UnscaledDelta) % 360f;
        if (_standing != null)
        {
            _standing.LocalPosition = DEF_Const.vec_StartPos + new Vector3(0f, Height, 0f);
            _standing.LocalEulerAngles = new Vector3(0f, _turn, 0f);
            bool dark = !_chose && mgr._savePlayer is { } save && mgr.FindOwnedGolem(save._selActiveGolem) == null;
            if (dark != _dark) Darken(index, dark);
        }
        if (Lens(mgr) is { } lens)
        {
            lens.LocalPosition = LensPosition(_fit);
            lens.LocalEulerAngles = _chose ? UnlockViewAngles : ViewAngles;
        }
    }

    private void Put(InGameMgr mgr)
    {
        _showing = false;
        Release();
        if (_chose)
        {
            List<Transform> models = mgr._loadPlayerList;
            for (int i = 0; i < models.Count && i < _wasShown.Length; i++) models[i].Object.SetActive(_wasShown[i]);
        }
        _plinth?.SetActive(false);
        _rays?.SetActive(false);
        if (Lens(mgr) is { } lens)
        {
            lens.LocalPosition = CameraViews.LobbyPosition;
            lens.LocalEulerAngles = CameraViews.LobbyAngles;
        }
    }

    private void Stand(Transform model, int index)
    {
        _standing = model;
        _restRotation = model.LocalRotation;
        ShapeRenderer[] shapes = _shapes[index] ??= model.Object.FindAllInChildren<ShapeRenderer>(includeInactive: true).ToArray();
        _dark = false;
        float top = model.Position.Y;
        foreach (ShapeRenderer shape in shapes) top = MathF.Max(top, shape.WorldBounds.Max.Y);
        _fit = MathF.Max(1f, (top - model.Position.Y) / FitHeight);
    }

    private void Release()
    {
        if (_standing == null) return;
        // The screens place a golem at its start; the stand lifts it from there.
        _standing.LocalPosition = DEF_Const.vec_StartPos;
        _standing.LocalRotation = _restRotation;
        if (_dark) Darken(IndexOf(_standing), false);
        _standing = null;
    }

    private void Darken(int index, bool dark)
    {
        _dark = dark;
        if (index < 0 || _shapes[index] is not { } shapes) return;
        Color highlight = dark ? Locked : Color.Clear;
        foreach (ShapeRenderer shape in shapes) shape.Highlight = highlight;
    }

    private static Transform? ShownModel(InGameMgr mgr, out int index)
    {
        List<Transform> models = mgr._loadPlayerList;
        for (index = 0; index < models.Count; index++)
            if (models[index].Object.ActiveSelf) return models[index];
        index = -1;
        return null;
    }

    private int IndexOf(Transform model) => InGameMgr.Instance?._loadPlayerList.IndexOf(model) ?? -1;

    private static Transform? Lens(InGameMgr mgr) => mgr._generateCamera?.Transform.Find(CameraRig.LensName);
}
