/*
 * Keeps a node's local pose in separate fields and combines it with the parent chain into a world
 * matrix that is built only when read. Local setters go through Change, which stores a differing
 * value and marks this transform and its descendants stale. Reading WorldMatrix then rebuilds
 * whatever is stale from here up to the root. World-space setters convert their value into the
 * parent's space and store the local result. SetParent and SiblingIndex change the tree itself and
 * notify the objects concerned.
 */
namespace Dudedu.Engine;

/// <summary>An object's position, rotation and scale, and its place among its parent's children.</summary>
public abstract class Transform : EngineObject
{
    private Vector3 _offset;
    private Vector2 _origin;
    /// <summary>
    /// Degrees kept beside the quaternion, since converting back from it could give different
    /// angles; both rotation setters must update the two together.
    /// </summary>
    private Vector3 _euler;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _scale = Vector3.One;
    private Matrix4x4 _world;
    private bool _worldIsStale = true;

    private protected Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public LayoutRect LayoutRect => SceneObject.OwnRect;

    public LayoutRect? Parent => SceneObject.Parent?.OwnRect;

    public int ChildCount => SceneObject.ChildList.Count;

    public Vector3 LocalPosition
    {
        get => _offset + new Vector3(_origin, 0);
        // Only the offset absorbs the change: with an origin of (50, 0), setting x to 80 stores an
        // offset of 30.
        set => Offset = value - new Vector3(_origin, 0);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector3 LocalScale
    {
        get => _scale;
        set => Change(ref _scale, value);
    }

    /// <summary>The product of the scales from the root down; exact unless an ancestor is both rotated and stretched.</summary>
    public Vector3 WorldScale => _scale * (Parent?.WorldScale ?? Vector3.One);

    public Quaternion LocalRotation
    {
        get => _rotation;
        set
        {
            // The stored degrees are derived anew here, so they may differ from those last given
            // to LocalEuler.
            _euler = Rotations.ToEuler(value);
            Change(ref _rotation, value);
        }
    }

    public Quaternion Rotation
    {
        // The right-hand factor turns first, so the local turn comes before the parent's. The
        // setter undoes this from the left: under a parent at 30 degrees about Z, a world angle of
        // 90 is stored as 60.
        get => Parent is { } parent ? parent.Rotation * _rotation : _rotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    /// <summary>The local rotation in degrees, read back as it was set.</summary>
    public Vector3 LocalEuler
    {
        get => _euler;
        set
        {
            _euler = value;
            Change(ref _rotation, Rotations.FromEuler(value));
        }
    }

    public Vector3 Euler
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The local turn in the screen's plane, in degrees counter-clockwise.</summary>
    public float LocalAngle
    {
        get => _euler.Z;
        set => LocalEuler = _euler with { Z = value };
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>
    /// Hands out a reference to the cached field, so a caller that needs the old value after a
    /// later change must copy it.
    /// </summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldIsStale)
            {
                _world = Matrix4x4.CreateScale(_scale);
                if (!_rotation.IsIdentity)
                {
                    _world *= Matrix4x4.CreateFromQuaternion(_rotation);
                }

                // Scale and rotation leave the translation row at zero, so it can be assigned
                // without another multiplication.
                _world.Translation = LocalPosition;
                if (Parent is { } parent)
                {
                    // Reading the parent's matrix refreshes it first, so a fresh transform has
                    // only fresh ancestors; Invalidate depends on that.
                    _world *= parent.WorldMatrix;
                }

                _worldIsStale = false;
            }

            return ref _world;
        }
    }

    public int SiblingIndex
    {
        get => SceneObject.Siblings?.IndexOf(SceneObject) ?? 0;
        set
        {
            if (SceneObject.Siblings is not { } siblings || SiblingIndex == Math.Clamp(value, 0, siblings.Count - 1))
            {
                return;
            }

            siblings.Remove(SceneObject);
            // Clamped again because the removal shortened the list: moving the first of three to
            // int.MaxValue inserts at 2, the new end.
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), SceneObject);
            SceneObject.TouchTree();
            SceneObject.Parent?.Notify(Hook.ChildrenChanged);
        }
    }

    /// <summary>The position relative to <see cref="Origin"/>.</summary>
    private protected Vector3 Offset
    {
        get => _offset;
        set => Change(ref _offset, value);
    }

    /// <summary>The point of the parent that the anchors tie this object to.</summary>
    private protected Vector2 Origin
    {
        set => Change(ref _origin, value);
    }

    public LayoutRect GetChild(int index) => SceneObject.ChildList[index].OwnRect;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>Moves the object to the end of another parent's children, keeping its world pose or its local values.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        // Giving the current parent again does nothing, so it doesn't move the object to the end.
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        // IsChildOf also accepts the transform itself, so this rejects self-parenting as well as
        // cycles.
        if (parent is not null && (parent.IsDestroyed || parent.IsChildOf(this)))
        {
            throw new InvalidOperationException($"{SceneObject.Path} cannot be put under {parent.SceneObject.Path}");
        }

        // Read before the move, while the old parent chain still defines the world pose.
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var oldParent = SceneObject.Parent;
        SceneObject.MoveTo(parent?.SceneObject, SceneObject.Scene);
        // No local field has changed, yet the cached matrix still contains the old parent's.
        Invalidate();
        LayoutRect.Resolve();
        if (keepWorld)
        {
            (Position, Rotation) = (position, rotation);
            // A world scale of 6 under a parent scale of 2 becomes 3; where the parent's axis is
            // 0, the present local scale stays.
            LocalScale = Unscale(scale, parent?.WorldScale ?? Vector3.One, _scale);
        }

        // Listeners are told only after the pose is settled, so they read final values.
        SceneObject.NotifySubtree(Hook.ParentChanged);
        SceneObject.RefreshActivity();
        oldParent?.Notify(Hook.ChildrenChanged);
        parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    /// <summary>
    /// Multiplying on the right turns about the object's own axes; normalizing keeps rounding
    /// errors from building up over repeated turns.
    /// </summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(_rotation * Rotations.FromEuler(degrees));

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this object's space; an axis scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        // Undoes the world transform from the root down: parent first, then position, rotation and
        // scale. For a root at x = 10 with scale 2, world x = 14 gives 2.
        var relative = (Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        return Unscale(Vector3.Transform(relative, Quaternion.Conjugate(_rotation)), _scale, Vector3.Zero);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    private static Vector3 Unscale(Vector3 value, Vector3 scale, Vector3 fallback) => new(
        scale.X == 0 ? fallback.X : value.X / scale.X,
        scale.Y == 0 ? fallback.Y : value.Y / scale.Y,
        scale.Z == 0 ? fallback.Z : value.Z / scale.Z);

    private void Change<T>(ref T current, T value) where T : IEquatable<T>
    {
        if (!current.Equals(value))
        {
            current = value;
            Invalidate();
        }
    }

    private void Invalidate()
    {
        // A stale transform has only stale descendants.
        if (_worldIsStale)
        {
            return;
        }

        _worldIsStale = true;
        foreach (var child in SceneObject.ChildList)
        {
            child.Transform.Invalidate();
        }
    }
}
