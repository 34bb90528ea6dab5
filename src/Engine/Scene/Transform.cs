/*
 * Keeps each object's local position, rotation and scale as the stored truth and derives the world
 * placement from them on demand. Setters on the local values call MarkDirty, which flags this
 * transform and its descendants; the next world read calls Refresh, which brings the parent up to
 * date first and then combines it with the local values. World setters convert the given value
 * into the parent's space and go through the local setters. Parent and child links are held on
 * both sides, and LinkParent changes them together. Roots have no parent, so their order is asked
 * of the scene instead.
 */
using System.Numerics;

namespace Engine;

/// <summary>Placement of an object relative to its parent, in the left-handed, y-up world.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    /// <summary>
    /// Starts true so the first world read computes the cached values below. A clean transform has
    /// only clean ancestors, because Refresh cleans the parent first; MarkDirty relies on this.
    /// </summary>
    private bool _worldDirty = true;
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _worldScale = Vector3.One;

    public Transform? Parent => _parent;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Room for so many children, so that children added later (objects made ahead of play) allocate nothing.</summary>
    public void EnsureChildCapacity(int count) => _children.EnsureCapacity(count);

    /// <summary>
    /// Searches the sibling list, so the cost grows with the number of siblings; a root takes its
    /// index from the scene.
    /// </summary>
    public int IndexInParent => _parent?._children.IndexOf(this) ?? EngineContext.Current.Scene.RootIndexOf(Object);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalised here because the conjugate is used as the inverse elsewhere, which holds only
        // for unit quaternions.
        set { _localRotation = Mathx.NormalizeSafe(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Mathx.ToEuler(_localRotation);
        set => LocalRotation = Mathx.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return _position; }
        // Along an axis where the parent's world scale is zero, the local coordinate becomes 0, so
        // the requested position is not reached there.
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _rotation; }
        // World rotation is parent times local, so the local one is the parent's inverse times the
        // wanted value.
        set => LocalRotation = _parent == null ? value : Mathx.Mul(Quaternion.Conjugate(_parent.Rotation), value);
    }

    public Vector3 EulerAngles
    {
        get => Mathx.ToEuler(Rotation);
        set => Rotation = Mathx.Euler(value);
    }

    /// <summary>The scale in the world, ignoring the skew that turned parents would give.</summary>
    public Vector3 WorldScale
    {
        get { Refresh(); return _worldScale; }
    }

    public Vector3 Forward => Mathx.Rotate(Rotation, Vector3.UnitZ);
    public Vector3 Right => Mathx.Rotate(Rotation, Vector3.UnitX);
    public Vector3 Up => Mathx.Rotate(Rotation, Vector3.UnitY);

    /// <summary>Row-vector matrix (System.Numerics convention): world = local * LocalToWorld.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            // Scale comes first and translation last because row vectors meet the leftmost matrix
            // first; this matches TransformPoint.
            return Matrix4x4.CreateScale(_worldScale) * Matrix4x4.CreateFromQuaternion(_rotation) * Matrix4x4.CreateTranslation(_position);
        }
    }

    /// <summary>
    /// Falls back to identity when the matrix has no inverse, for instance when a scale axis is
    /// zero.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return _position + Mathx.Rotate(_rotation, local * _worldScale);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse order: move, rotate back, then divide by scale. With
    /// position (10,0,0), scale 2 and no rotation, world (12,0,0) gives local (1,0,0).
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        var local = Mathx.Rotate(Quaternion.Conjugate(_rotation), world - _position);
        return new Vector3(Div(local.X, _worldScale.X), Div(local.Y, _worldScale.Y), Div(local.Z, _worldScale.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Mathx.Rotate(Rotation, local);

    public Vector3 InverseTransformDirection(Vector3 world) => Mathx.Rotate(Quaternion.Conjugate(Rotation), world);

    public void Translate(Vector3 offset, Space space = Space.Self)
    {
        // TransformDirection leaves scale out, so a Self offset of (0,0,1) moves one world unit
        // along Forward at any scale.
        Position += space == Space.World ? offset : TransformDirection(offset);
    }

    public void Rotate(Vector3 euler, Space space = Space.Self)
    {
        var turn = Mathx.Euler(euler);
        // Multiplying on the right turns about the object's own axes; on the left, about the
        // world's.
        if (space == Space.Self) LocalRotation = Mathx.Mul(_localRotation, turn);
        else Rotation = Mathx.Mul(turn, Rotation);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        // A target within about 1e-6 units gives no usable direction, so the rotation is kept.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Mathx.LookRotation(dir, up);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Makes this the last child, so it is drawn over its siblings.</summary>
    public void MoveToLast()
    {
        if (_parent != null)
        {
            _parent._children.Remove(this);
            _parent._children.Add(this);
        }
        else
        {
            EngineContext.Current.Scene.MoveRootToLast(Object);
        }
    }

    public void SetSiblingIndex(int index)
    {
        // Has no effect on a root.
        if (_parent == null) return;
        _parent._children.Remove(this);
        // Clamped against the count after removal: moving A in A, B, C to index 2 gives B, C, A,
        // and index 5 does the same.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    /// <summary>Re-parents, by default keeping the world placement; under a shown parent this is an activation event.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        // The walk starts at the new parent itself, so parenting to oneself is refused as well.
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        if (parent != null && parent.Object.IsAsset != Object.IsAsset)
            throw new InvalidOperationException("Templates and scene objects cannot be parented to each other.");

        // Read while the old parent is still linked; afterwards the same getters would answer for
        // the new one.
        var position = Position;
        var rotation = Rotation;
        var scale = WorldScale;
        EngineContext.Current.Scene.Reparent(Object, parent);
        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
            if (parent != null)
            {
                var ps = parent.WorldScale;
                // World scale is a per-axis product, so dividing restores it: world 6 under a
                // parent of 2 needs local 3. A zero parent axis gives 0.
                LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            }
            else
            {
                LocalScale = scale;
            }
        }
        MarkDirty();
    }

    public Transform? Find(string childName)
    {
        // Looks at direct children only and returns the first match in sibling order.
        foreach (var c in _children)
            if (c.Object.Name == childName) return c;
        return null;
    }

    /// <summary>
    /// Changes the links without SetParent's checks and without keeping the world placement. An
    /// index that is negative or past the end appends.
    /// </summary>
    internal void LinkParent(Transform? parent, int index = -1)
    {
        _parent?._children.Remove(this);
        _parent = parent;
        if (parent != null)
        {
            if (index < 0 || index > parent._children.Count) parent._children.Add(this);
            else parent._children.Insert(index, this);
        }
        MarkDirty();
    }

    internal List<Transform> ChildrenList => _children;

    /// <summary>Copies the placement when an object is instantiated; subclasses copy their own layout data too.</summary>
    protected internal virtual void CopyFrom(Transform source)
    {
        // Writes the fields directly so that one MarkDirty covers all three; parent and children
        // are not copied.
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkDirty();
    }

    protected void MarkDirty()
    {
        // A dirty transform's descendants are dirty already: a child is only refreshed after its parent.
        if (_worldDirty)
        {
            // Called even when already dirty, since a local value may have changed again since the
            // last call; descendants are not notified a second time.
            OnPlacementChanged();
            return;
        }
        _worldDirty = true;
        foreach (var c in _children) c.MarkDirty();
        OnPlacementChanged();
    }

    /// <summary>Subclasses that cache layout derived from placement hook in here.</summary>
    protected virtual void OnPlacementChanged() { }

    private void Refresh()
    {
        if (!_worldDirty) return;
        if (_parent == null)
        {
            _position = _localPosition;
            _rotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            _parent.Refresh();
            // The parent's fields are read directly, which is valid only after its Refresh above.
            // A local (1,0,0) under an unrotated parent at (10,0,0) with scale 2 lands at
            // (12,0,0).
            _position = _parent._position + Mathx.Rotate(_parent._rotation, _localPosition * _parent._worldScale);
            _rotation = Mathx.Mul(_parent._rotation, _localRotation);
            _worldScale = _parent._worldScale * _localScale;
        }
        _worldDirty = false;
    }

    /// <summary>
    /// Returns 0 for a divisor close to zero, keeping infinities and NaN from a flattened parent
    /// out of the local values.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;
}
