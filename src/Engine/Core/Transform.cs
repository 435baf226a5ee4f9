using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the object's place among its siblings.
/// World values are derived from the parent chain and cached until something above changes.
/// </summary>
public sealed class Transform
{
    // Made with the first child; most transforms never have one.
    private List<Transform>? _children;
    private List<Collider>? _colliders;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    // Made on the first read of the inverse, which mostly parents need (to place their children).
    private StrongBox<Matrix4x4>? _worldToLocal;
    private Quaternion _worldRotation = Quaternion.Identity;
    // The inverse of the world rotation last asked for, with the rotation it inverts: children turned to a world
    // rotation each frame under a parent that holds still invert the same rotation again and again.
    private Quaternion _invertedRotation = Quaternion.Identity;
    private Quaternion _inverseRotation = Quaternion.Inverse(Quaternion.Identity);
    private bool _worldDirty = true;
    private bool _inverseKnown;
    // The world rotation is kept apart from the matrix: it goes stale with every change here or above, and while it
    // is known here it is known at every transform above.
    private bool _rotationKnown;
    // Whether the stale world matrix still holds the world position: worked out alone, or this object only turned since
    // the matrix was worked out (the position row depends on the local position and the parent's matrix alone).
    private bool _positionKept;
    // Whether a collider here kept its place through a turn since the world matrix was last worked out, so that a
    // change before the next working out tells it again.
    private bool _collidersKeptTurn;

    /// <summary>Counts the local changes: position, rotation, scale, parent and sibling place.</summary>
    internal int version;

    /// <summary>Counts the times a world value (matrix, position or rotation) known here went stale; unchanged while nothing here or above moved.</summary>
    internal int worldVersion;

    /// <summary>The UI rectangle of this object, told when its scale, rotation, parent or children's order change.</summary>
    internal UI.RectTransform? rect;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children?.Count ?? 0;

    public Transform GetChild(int index) => (_children ?? throw new ArgumentOutOfRangeException(nameof(index)))[index];

    /// <summary>Makes room for <paramref name="count"/> children, so that parenting up to that many here allocates nothing.</summary>
    public void ReserveChildren(int count) => (_children ??= new List<Transform>(count)).EnsureCapacity(count);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // The same position to the bit changes nothing: nothing here or below is marked stale.
            if (value.AsVector128().AsInt32() == _localPosition.AsVector128().AsInt32())
            {
                return;
            }
            _localPosition = value;
            version++;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var rotation = Quaternion.Normalize(value);
            // The same rotation to the bit changes nothing: nothing here or below is marked stale.
            if (rotation.AsVector128().AsInt32() == _localRotation.AsVector128().AsInt32())
            {
                return;
            }
            _localRotation = rotation;
            LocalShapeChanged(turnedOnly: true);
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            LocalShapeChanged();
        }
    }

    /// <summary>Scale, then rotation, then translation: the rotation's rows scaled, with the position as the last row.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(_localRotation);
            m.M11 *= _localScale.X;
            m.M12 *= _localScale.X;
            m.M13 *= _localScale.X;
            m.M21 *= _localScale.Y;
            m.M22 *= _localScale.Y;
            m.M23 *= _localScale.Y;
            m.M31 *= _localScale.Z;
            m.M32 *= _localScale.Z;
            m.M33 *= _localScale.Z;
            m.M41 = _localPosition.X;
            m.M42 = _localPosition.Y;
            m.M43 = _localPosition.Z;
            return m;
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                _localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _worldDirty = false;
                _positionKept = true;
                _collidersKeptTurn = false;
                _inverseKnown = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/> (identity for a matrix without one), cached with it.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            var localToWorld = LocalToWorld;
            if (!_inverseKnown)
            {
                _worldToLocal ??= new StrongBox<Matrix4x4>();
                _worldToLocal.Value = Matrix4x4.Invert(localToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
                _inverseKnown = true;
            }
            return _worldToLocal!.Value;
        }
    }

    public Vector3 Position
    {
        get => !_worldDirty || _positionKept ? _localToWorld.Translation : WorkOutPosition();
        set => LocalPosition = ToLocalPosition(value);
    }

    /// <summary>
    /// The world position alone, kept in the stale world matrix: the position row of the local matrix (the local
    /// position and 1) through the parent's matrix, the very row the whole product would give.
    /// </summary>
    private Vector3 WorkOutPosition()
    {
        var world = Parent is null ? _localPosition : AsPosition(Vector4.Transform(new Vector4(_localPosition, 1), Parent.LocalToWorld));
        _localToWorld.M41 = world.X;
        _localToWorld.M42 = world.Y;
        _localToWorld.M43 = world.Z;
        _positionKept = true;
        return world;
    }

    private static Vector3 AsPosition(Vector4 row) => new(row.X, row.Y, row.Z);

    public Quaternion Rotation
    {
        get
        {
            if (Parent is null)
            {
                return _localRotation;
            }
            if (!_rotationKnown)
            {
                _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
                _rotationKnown = true;
            }
            return _worldRotation;
        }
        set => LocalRotation = ToLocalRotation(value);
    }

    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>Forward is −Z (right-handed, as System.Numerics).</summary>
    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>Turns the forward axis (−Z) towards the target, with the up axis as near <paramref name="up"/> as it can be.</summary>
    public void LookAt(Vector3 target, Vector3 up)
    {
        if (LookRotation(target - Position, up) is { } rotation)
        {
            Rotation = rotation;
        }
    }

    /// <summary>
    /// The rotation whose forward axis (−Z) points along <paramref name="forward"/>, with the up axis as near
    /// <paramref name="up"/> as it can be; none for a direction of (almost) no length.
    /// </summary>
    public static Quaternion? LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return null;
        }
        var back = Vector3.Normalize(-forward);
        var right = Vector3.Normalize(Vector3.Cross(up, back));
        var upward = Vector3.Cross(back, right);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            upward.X, upward.Y, upward.Z, 0,
            back.X, back.Y, back.Z, 0,
            0, 0, 0, 1));
    }

    /// <summary>
    /// Sets the world position and rotation together, so that the world values are worked out once, when next read.
    /// A local position and rotation the transform has, to the bit, change nothing: nothing here or below is marked stale.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        var localPosition = ToLocalPosition(position);
        var localRotation = Quaternion.Normalize(ToLocalRotation(rotation));
        if (localPosition.AsVector128().AsInt32() == _localPosition.AsVector128().AsInt32()
            && localRotation.AsVector128().AsInt32() == _localRotation.AsVector128().AsInt32())
        {
            return;
        }
        _localPosition = localPosition;
        _localRotation = localRotation;
        LocalShapeChanged();
    }

    private Vector3 ToLocalPosition(Vector3 world) => Parent is null ? world : Vector3.Transform(world, Parent.WorldToLocal);

    private Quaternion ToLocalRotation(Quaternion world) => Parent is null ? world : Parent.InverseRotation * world;

    /// <summary>The inverse of <see cref="Rotation"/>, inverted again only when the rotation changed to the bit.</summary>
    private Quaternion InverseRotation
    {
        get
        {
            var rotation = Rotation;
            if (rotation.AsVector128().AsInt32() != _invertedRotation.AsVector128().AsInt32())
            {
                _invertedRotation = rotation;
                _inverseRotation = Quaternion.Inverse(rotation);
            }
            return _inverseRotation;
        }
    }

    public void Translate(Vector3 delta) => Position += delta;

    public int SiblingIndex
    {
        get => Parent?._children!.IndexOf(this) ?? SceneObject.RootIndex;
        set
        {
            if (Parent is null)
            {
                SceneObject.RootIndex = value;
                return;
            }
            var list = Parent._children!;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            version++;
            Parent.rect?.MarkChanged(layout: true);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Moves this transform under <paramref name="parent"/>; by default the world position, rotation and scale stay.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"{SceneObject.Name} cannot become a child of its own descendant.");
            }
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var previousScene = SceneObject.Scene;
        SceneObject.RemoveFromSceneRoots();
        Parent?._children!.Remove(this);
        Parent = parent;
        parent?.AddChildLink(this);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : Divide(scale, parent.LossyScale);
        }
        else
        {
            MarkDirty();
        }
        version++;
        LinksChanged();
        SceneObject.OnParentChanged(previousScene);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }
            return t;
        }
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A direct child by name, or a deeper descendant by a path of names separated by '/' ("Panel/Title").</summary>
    public Transform? Find(string name)
    {
        var slash = name.IndexOf('/');
        if (slash >= 0)
        {
            return Find(name[..slash])?.Find(name[(slash + 1)..]);
        }
        for (var i = 0; i < ChildCount; i++)
        {
            if (GetChild(i).SceneObject.Name == name)
            {
                return GetChild(i);
            }
        }
        return null;
    }

    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        LocalShapeChanged();
    }

    internal void DetachForDestroy()
    {
        Parent?._children!.Remove(this);
        Parent = null;
        _positionKept = false;
        version++;
        LinksChanged();
    }

    internal void AttachChildRaw(Transform child)
    {
        child.Parent = this;
        AddChildLink(child);
        child.version++;
        child.MarkDirty();
        child.LinksChanged();
    }

    /// <summary>Tells the nearest UI rectangles at or below this transform that their parents changed.</summary>
    internal void LinksChanged()
    {
        if (rect is not null)
        {
            rect.OnLinksChanged();
            return;
        }
        for (var i = 0; i < ChildCount; i++)
        {
            GetChild(i).LinksChanged();
        }
    }

    private void LocalShapeChanged(bool turnedOnly = false)
    {
        version++;
        MarkDirty(turnedOnly);
        rect?.OnTransformChanged();
    }

    /// <summary>
    /// Marks the world values stale here and below and tells the colliders here; with <paramref name="turnedOnly"/>
    /// this object only turned, which a collider whose place no such turn changes lets pass (the children moved all the
    /// same). A collider that let a turn pass is told of every later change until the world values are worked out again.
    /// The world rotation goes stale here and below in every case, the kept world position unless this object only turned.
    /// </summary>
    private void MarkDirty(bool turnedOnly = false)
    {
        var rotationWasKnown = _rotationKnown;
        var positionWasKept = _positionKept;
        _rotationKnown = false;
        _positionKept &= turnedOnly;
        if (_worldDirty)
        {
            if (rotationWasKnown || positionWasKept != _positionKept)
            {
                worldVersion++;
            }
            if (_collidersKeptTurn)
            {
                TellColliders(turnedOnly);
            }
            if (rotationWasKnown)
            {
                for (var i = 0; i < ChildCount; i++)
                {
                    GetChild(i).ForgetWorldRotation();
                }
            }
            return;
        }
        _worldDirty = true;
        worldVersion++;
        TellColliders(turnedOnly);
        for (var i = 0; i < ChildCount; i++)
        {
            GetChild(i).MarkDirty();
        }
    }

    /// <summary>Marks the world rotation stale here and below, where the world matrices are already stale.</summary>
    private void ForgetWorldRotation()
    {
        if (!_rotationKnown)
        {
            return;
        }
        _rotationKnown = false;
        worldVersion++;
        for (var i = 0; i < ChildCount; i++)
        {
            GetChild(i).ForgetWorldRotation();
        }
    }

    private void TellColliders(bool turnedOnly)
    {
        _collidersKeptTurn = false;
        if (_colliders is null)
        {
            return;
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (turnedOnly && collider.KeepsPlaceWhenTurned(_localRotation))
            {
                _collidersKeptTurn = true;
            }
            else
            {
                collider.ShapeChanged();
            }
        }
    }

    /// <summary>An enabled collider on this object, told whenever the world matrix goes stale.</summary>
    internal void AddCollider(Collider collider) => (_colliders ??= new List<Collider>()).Add(collider);

    internal void RemoveCollider(Collider collider) => _colliders?.Remove(collider);

    /// <summary>The enabled colliders on this object, in the order they were enabled; none before the first.</summary>
    internal List<Collider>? Colliders => _colliders;

    /// <summary>Tells the enabled colliders on this object that its tag changed from <paramref name="previous"/>.</summary>
    internal void TagChanged(string previous)
    {
        for (var i = 0; i < (_colliders?.Count ?? 0); i++)
        {
            _colliders![i].TagChanged(previous);
        }
    }

    private void AddChildLink(Transform child) => (_children ??= new List<Transform>()).Add(child);

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
