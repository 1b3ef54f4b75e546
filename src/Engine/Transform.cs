using System.Numerics;

namespace Engine;

/// <summary>Position, rotation and scale of an object relative to its parent, with a cached world matrix, inverse and rotation.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private Quaternion _rotation = Quaternion.Identity;
    private bool _dirty = true;
    private bool _inverseValid;

    /// <summary>Set by rect transforms: only the interface's changes are counted for its canvases.</summary>
    private protected bool IsRect;

    /// <summary>On a root: bumped when anything under it changes a size, a layout setting or what is laid out.</summary>
    internal int LayoutVersion;

    /// <summary>On a root: bumped on every layout change and on any move of an interface rectangle (what the pointer hits).</summary>
    internal int InterfaceVersion;

    /// <summary>Bumped whenever this transform or a parent moves; lets renderers and colliders cache derived data.</summary>
    public int Version { get; private set; }

    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); if (IsRect) CountInterfaceChange(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); if (IsRect) CountInterfaceChange(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); if (IsRect) CountInterfaceChange(); }
    }

    /// <summary>
    /// Sets all three local values with one dirtying, for a caller that already compared them and made the rotation
    /// of unit length (an animator writing its parts' poses).
    /// </summary>
    internal void SetLocalPose(Vector3 position, Quaternion unitRotation, Vector3 scale)
    {
        _localPosition = position;
        _localRotation = unitRotation;
        _localScale = scale;
        MarkDirty();
        if (IsRect) CountInterfaceChange();
    }

    /// <summary>Local rotation as Euler angles in degrees (applied Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty) Recalculate();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            if (_dirty) Recalculate();
            if (!_inverseValid)
            {
                Matrix4x4.Invert(_localToWorld, out _worldToLocal);
                _inverseValid = true;
            }
            return _worldToLocal;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (_dirty) Recalculate();
            return _rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>
    /// Multiplies the scales axis by axis up the tree and ignores rotation, so it cannot express
    /// the skew that a turned child gets under an unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);
    /// <summary>
    /// Directions are only rotated; unlike points, they take no scale or translation and keep their
    /// length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// The delta is in world axes, whereas Rotate turns about the object's own axes.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathUtil.Euler(eulerDegrees);

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var direction = target - Position;
        // A target practically at the same position gives no direction, so the rotation stays as
        // it is.
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(direction, up);
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.Scene.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        CountLayoutChange();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    public Transform? Find(string name)
    {
        // Looks at direct children only, and the first match in sibling order wins.
        foreach (var child in _children)
            if (child.GameObject.Name == name) return child;
        return null;
    }

    /// <summary>Moves the object under a new parent (null: a root of its scene).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this)) throw new InvalidOperationException("A transform cannot become a child of itself or of its own child.");
        var go = GameObject;
        var wasLive = go.IsLive;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        CountLayoutChange();

        if (Parent is not null) Parent._children.Remove(this);
        else go.Scene.RemoveRoot(go);

        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            if (go.Scene != parent.GameObject.Scene) GameObject.SetSceneRecursive(go, parent.GameObject.Scene);
        }
        else go.Scene.AddRoot(go);

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
            Rotation = rotation;
            Position = position;
        }
        MarkDirty();
        OnParentChanged(worldPositionStays);
        CountLayoutChange();

        var isLive = go.IsLive;
        if (!wasLive && isLive) Runtime.Activate(go);
        else if (wasLive && !isLive) Runtime.Deactivate(go);
    }

    /// <summary>Called after the parent changed (and, when the world position stays, after the local values were recomputed).</summary>
    protected virtual void OnParentChanged(bool worldPositionStays) { }

    internal void DetachFromParentForDestroy()
    {
        CountLayoutChange();
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// An axis scaled to almost zero cannot be divided out, so the value passes through unchanged.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    internal void CountLayoutChange()
    {
        if (!IsRect) return;
        var root = Root;
        root.LayoutVersion++;
        root.InterfaceVersion++;
    }

    internal void CountInterfaceChange()
    {
        if (IsRect) Root.InterfaceVersion++;
    }

    protected void MarkDirty()
    {
        if (_dirty) { Version++; return; }
        _dirty = true;
        _inverseValid = false;
        Version++;
        foreach (var child in _children) child.MarkDirty();
    }

    private void Recalculate()
    {
        // Scale, then rotation, then translation, composed in place rather than by two matrix products.
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        var scale = _localScale;
        local.M11 *= scale.X; local.M12 *= scale.X; local.M13 *= scale.X;
        local.M21 *= scale.Y; local.M22 *= scale.Y; local.M23 *= scale.Y;
        local.M31 *= scale.Z; local.M32 *= scale.Z; local.M33 *= scale.Z;
        local.M41 = _localPosition.X; local.M42 = _localPosition.Y; local.M43 = _localPosition.Z;
        if (Parent is null)
        {
            _localToWorld = local;
            _rotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorld;
            _rotation = Quaternion.Normalize(Parent._rotation * _localRotation);
        }
        _dirty = false;
    }
}
