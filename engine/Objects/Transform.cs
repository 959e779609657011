namespace Tolvo.Engine;

/// <summary>An object's place in the hierarchy and in the world: x right, y up, smaller z nearer.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private bool _isStale = true;
    private int _version;

    /// <summary>A transform for an object to be made with; objects make their own.</summary>
    protected internal Transform()
    {
    }

    /// <summary>The transform above, or null for a root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The transform at the top of the branch; itself for a root.</summary>
    public Transform Root => Parent?.Root ?? this;

    /// <summary>The children in order; the order is the sibling index and the order of drawing.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>How many children it has.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The position among the parent's children, or among the scene's roots.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? Owner.Scene?.RootList.IndexOf(Owner) ?? 0;
        set
        {
            if (Parent is not null)
            {
                Reorder(Parent._children, this, value);
                Parent.Owner.Notify(ComponentNotice.ChildrenChanged);
            }
            else if (Owner.Scene is { } scene)
            {
                Reorder(scene.RootList, Owner, value);
            }
        }
    }

    /// <summary>The place in the parent's space, or the world's for a root.</summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkMoved();
        }
    }

    /// <summary>The turn in the parent's space, or the world's for a root.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkMoved();
        }
    }

    /// <summary>A negative factor mirrors.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkMoved();
        }
    }

    /// <summary>Degrees; they read back in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    /// <summary>The place in the world; setting it moves the local position to match.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>The turn in the world, mirrored under a negative parent scale; setting it turns the local.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * Mirrored(_localRotation, Parent.WorldScale);
        set => LocalRotation = Parent is null ? value : Mirrored(Quaternion.Inverse(Parent.Rotation) * value, Parent.WorldScale);
    }

    /// <summary>Degrees; they read back in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>The product of all scales from the root down. It leaves out the skew of a turned child under an uneven scale.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? _localScale : Parent.WorldScale * _localScale;
        set => LocalScale = Parent is null ? value : Divide(value, Parent.WorldScale, fallback: _localScale);
    }

    /// <summary>The object's x axis in the world, of unit length.</summary>
    public Vector3 Right => TransformDirection(Vector3.UnitX);
    /// <summary>The object's y axis in the world, of unit length.</summary>
    public Vector3 Up => TransformDirection(Vector3.UnitY);
    /// <summary>The object's z axis in the world, of unit length, pointing away from the viewer.</summary>
    public Vector3 Forward => TransformDirection(Vector3.UnitZ);

    /// <summary>Scale, turn and place from the object's space to the world's, worked out again only after a move.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Settle();
            return ref _localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>; an axis that is scaled to nothing maps to 0.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            var fromParent = Matrix4x4.CreateTranslation(-_localPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(_localRotation))
                * Matrix4x4.CreateScale(Divide(Vector3.One, _localScale, fallback: Vector3.Zero));
            return Parent is null ? fromParent : Parent.WorldToLocal * fromParent;
        }
    }

    /// <summary>Changes whenever the world pose may have, so that whatever is derived from it can be cached.</summary>
    public int Version
    {
        get
        {
            Settle();
            return _version;
        }
    }

    /// <summary>The child at that place among the children; out of range throws.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>The child of that name, or the descendant at that path of names, active or not.</summary>
    public Transform? Find(string path) => Find(path.AsSpan());

    /// <inheritdoc cref="Find(string)"/>
    /// <remarks>Puppets look up their pieces as they first come into view, so the path is walked without allocating.</remarks>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first object of that name anywhere below, depth first, active or not.</summary>
    public Transform? FindDescendant(string name) => FindDescendant(name.AsSpan());

    /// <inheritdoc cref="FindDescendant(string)"/>
    public Transform? FindDescendant(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if ((name.SequenceEqual(child.Name) ? child : child.FindDescendant(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || Parent?.IsChildOf(ancestor) == true;

    /// <summary>Moves the object under another, as its last child, or to the top of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        ThrowIfDestroyed();
        parent = parent.OrNull();
        if (parent == Parent)
        {
            return;
        }

        if (parent?.IsChildOf(this) == true)
        {
            throw new InvalidOperationException($"{Owner} cannot become a child of {parent.Owner}, which it contains.");
        }

        var (position, rotation, scale, scene) = (Position, Rotation, WorldScale, Owner.Scene);
        LeaveParent();
        Owner.MoveTo(parent is null ? scene : null);
        parent?.Adopt(this);
        if (keepWorldPose)
        {
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        }

        NotifyBranchOfNewParent();
        Owner.RefreshActive();
        parent?.Owner.Notify(ComponentNotice.ChildrenChanged);
    }

    /// <summary>Turns the object about its own axes, in degrees.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(_localRotation * Quaternion.FromEuler(degrees));

    /// <summary>A point of the object's space in the world's.</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A point of the world in the object's space; an axis scaled to nothing maps to 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    /// <summary>Turns a local direction into the world's; scale plays no part.</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    /// <summary>Links a child without running any hook, while a detached tree is put together.</summary>
    internal void Adopt(Transform child)
    {
        child.Parent = this;
        _children.Add(child);
        Scenes.NoteChange();
        child.MarkMoved();
        child.OnParentSet();
    }

    internal void LeaveParent()
    {
        var former = Parent;
        Parent = null;
        former?._children.Remove(this);
        Scenes.NoteChange();
        MarkMoved();
        OnParentSet();
        former?.Owner.Notify(ComponentNotice.ChildrenChanged);
    }

    /// <summary>Runs when the transform has been linked to a parent or unlinked, before any hook.</summary>
    private protected virtual void OnParentSet()
    {
    }

    private static void Reorder<T>(List<T> siblings, T item, int index)
    {
        siblings.Remove(item);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), item);
        Scenes.NoteChange();
    }

    private static Vector3 Divide(Vector3 value, Vector3 by, Vector3 fallback) => new(
        by.X == 0f ? fallback.X : value.X / by.X,
        by.Y == 0f ? fallback.Y : value.Y / by.Y,
        by.Z == 0f ? fallback.Z : value.Z / by.Z);

    /// <summary>A turn looks reversed in a mirror.</summary>
    private static Quaternion Mirrored(Quaternion turn, Vector3 scale)
    {
        var (x, y, z) = (Maths.Sign(scale.X), Maths.Sign(scale.Y), Maths.Sign(scale.Z));
        return new Quaternion(turn.X * y * z, turn.Y * x * z, turn.Z * x * y, turn.W);
    }

    private void NotifyBranchOfNewParent()
    {
        Owner.Notify(ComponentNotice.ParentChanged);
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].NotifyBranchOfNewParent();
        }
    }

    private void MarkMoved()
    {
        // A stale transform has only stale descendants, since settling one settles all above it.
        if (_isStale)
        {
            return;
        }

        _isStale = true;
        foreach (var child in _children)
        {
            child.MarkMoved();
        }
    }

    private void Settle()
    {
        if (!_isStale)
        {
            return;
        }

        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.X *= _localScale.X;
        local.Y *= _localScale.Y;
        local.Z *= _localScale.Z;
        local.Translation = _localPosition;
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _isStale = false;
        _version++;
    }
}
