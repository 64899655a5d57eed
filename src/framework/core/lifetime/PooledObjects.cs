/*
 * Keeps deactivated scene objects on a stack so that they can be used again instead of being
 * instantiated anew. Initialize has to come first, since it stores the template and builds the
 * stack. The TakeOut overloads pop a waiting copy or create one, place it, and finish in HandOut,
 * which activates it; Recycle pushes it back. Copies that are out are not tracked, so the holder
 * must return them.
 */
namespace Quor.Utils.Pooling;

/// <summary>Inactive copies of one template, handed out active and taken back for reuse, the latest first.</summary>
public class PooledObjects
{
    private ITemplate<SceneNode>? _template;
    private Stack<SceneObject>? _objectPool;
    private bool _initialized;

    public string ObjectID { get; private set; } = "";

    /// <summary>Where new copies go unless the caller names a parent.</summary>
    public Transform? ParentTransform { get; set; }

    /// <summary>Whether returned copies move back under <see cref="ParentTransform"/>.</summary>
    public bool RecycleToParentTransform { get; set; }

    /// <summary>
    /// Takes effect once; later calls return without changing anything, even after Destroy, because
    /// the flag is not reset. With instantiate false, count only sets the initial capacity of the
    /// stack.
    /// </summary>
    public void Initialize(
        string objectID, ITemplate<SceneNode> template, int count, bool instantiate, Transform? parentTransform)
    {
        if (_initialized)
        {
            return;
        }

        (ObjectID, _template, ParentTransform) = (objectID, template, parentTransform);
        _objectPool = new Stack<SceneObject>(count);
        while (instantiate && _objectPool.Count < count)
        {
            _objectPool.Push(Create(parentTransform));
        }

        _initialized = true;
    }

    /// <summary>
    /// A waiting copy keeps the parent it has; ParentTransform matters here only when a new one is
    /// made.
    /// </summary>
    public SceneObject TakeOut() => HandOut(TakeWaiting() ?? Create(ParentTransform));

    public SceneObject TakeOut(Transform? parent, bool worldPositionStays) => HandOut(TakeUnder(parent, worldPositionStays));

    /// <summary>
    /// The copy's position and rotation are overwritten after the parent is set, and before it is
    /// activated, so code that runs on activation already sees the final placement.
    /// </summary>
    public SceneObject TakeOut(Transform? parent, Vector3 position, Quaternion rotation) =>
        HandOut(TakeUnder(parent, worldPositionStays: true), position, rotation);

    public SceneObject TakeOut(Transform? parent, Quaternion rotation)
    {
        var copy = TakeUnder(parent, worldPositionStays: false);
        copy.Transform.Rotation = rotation;
        return HandOut(copy);
    }

    public SceneObject TakeOut(Vector3 position, Quaternion rotation) =>
        HandOut(TakeWaiting() ?? Create(ParentTransform), position, rotation);

    public SceneObject TakeOut(Vector3 position) => TakeOut(position, Quaternion.Identity);

    /// <summary>
    /// After Destroy the stack is null and the copy is left as it is, still active and with its
    /// holder.
    /// </summary>
    public void Recycle(SceneObject obj)
    {
        RequireInitialized();
        if (_objectPool is null)
        {
            return;
        }

        if (RecycleToParentTransform)
        {
            obj.Transform.SetParent(ParentTransform, keepWorld: false);
        }

        _objectPool.Push(obj);
        OnRecycled(obj);
    }

    /// <summary>Destroys the waiting copies; those that are out stay.</summary>
    public void Destroy()
    {
        foreach (var waiting in _objectPool ?? [])
        {
            waiting.Destroy();
        }

        (_template, _objectPool) = (null, null);
    }

    /// <summary>
    /// Runs once per copy, whether made in advance or on demand, so a copy made on demand passes
    /// through here and then OnTakenOut. An override that skips the base call must deactivate the
    /// copy itself.
    /// </summary>
    protected virtual void OnCreated(SceneObject obj) => obj.SetActive(false);

    protected virtual void OnTakenOut(SceneObject obj) => obj.SetActive(true);

    protected virtual void OnRecycled(SceneObject obj) => obj.SetActive(false);

    private void RequireInitialized()
    {
        if (!_initialized)
        {
            throw new InvalidOperationException("Pool not initialized!");
        }
    }

    private SceneObject? TakeWaiting()
    {
        RequireInitialized();
        // One pop per call: if that copy has been destroyed elsewhere, it is dropped and null
        // makes the caller create a new one.
        return _objectPool is not null && _objectPool.TryPop(out var waiting) && waiting.IsAlive() ? waiting : null;
    }

    /// <summary>
    /// The flag concerns reused copies only, as a new one is instantiated directly under the
    /// parent.
    /// </summary>
    private SceneObject TakeUnder(Transform? parent, bool worldPositionStays)
    {
        var waiting = TakeWaiting();
        waiting?.Transform.SetParent(parent, worldPositionStays);
        return waiting ?? Create(parent);
    }

    private SceneObject Create(Transform? parent)
    {
        // Destroy clears the template, so taking from a destroyed pool ends here.
        ObjectDisposedException.ThrowIf(_template is null, this);
        var copy = _template.Instantiate(parent).Transform.SceneObject;
        OnCreated(copy);
        return copy;
    }

    private SceneObject HandOut(SceneObject copy, Vector3 position, Quaternion rotation)
    {
        (copy.Transform.Position, copy.Transform.Rotation) = (position, rotation);
        return HandOut(copy);
    }

    private SceneObject HandOut(SceneObject copy)
    {
        OnTakenOut(copy);
        return copy;
    }
}
