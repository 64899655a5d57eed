namespace Dudedu.Engine;

/// <summary>Hands out instances of templates and keeps the returned ones, inactive, under its own object.</summary>
public sealed class SpawnPool : Component
{
    private readonly Dictionary<ITemplate<SceneNode>, Stack<Instance>> _free = [];
    private readonly Dictionary<SceneObject, Instance> _spawned = [];

    public int SpawnedCount => _spawned.Count;

    /// <summary>Builds instances ahead of their first use.</summary>
    public void Preload(SubPool subPool)
    {
        var template = subPool.Template ?? throw new ArgumentException("The sub-pool has no template", nameof(subPool));
        while (FreeOf(template).Count < subPool.PreloadAmount)
        {
            Store(new Instance(template));
        }
    }

    /// <summary>An active instance, last among the parent's children, in the local pose that the template gives it.</summary>
    public T Spawn<T>(ITemplate<T> template, Transform? parent = null) where T : SceneNode
    {
        var instance = TakeFree(template) ?? new Instance(template);
        var root = instance.Root.Owner;
        _spawned[root] = instance;
        root.Transform.SetParent(parent ?? Transform, keepWorld: false);
        root.Transform.SetAsLastSibling();
        instance.RestorePose();
        root.SetActive(true);

        using var lease = ListPool<IPooled>.Rent(out var listeners);
        foreach (var listener in root.GetAllInChildren(results: listeners))
        {
            listener.OnSpawned(this);
        }

        return (T)instance.Root;
    }

    public bool IsSpawned(SceneNode node) => _spawned.ContainsKey(node.Owner);

    /// <summary>Takes an instance back. One that is not out of this pool is left alone.</summary>
    public void Despawn(SceneNode node)
    {
        if (!_spawned.Remove(node.Owner, out var instance) || !node.Owner.IsAlive())
        {
            return;
        }

        using var lease = ListPool<IPooled>.Rent(out var listeners);
        foreach (var listener in node.GetAllInChildren(results: listeners))
        {
            listener.OnDespawned(this);
        }

        Store(instance);
    }

    public void DespawnAll()
    {
        foreach (var root in _spawned.Keys.ToArray())
        {
            Despawn(root);
        }
    }

    private void Store(Instance instance)
    {
        instance.Root.Owner.SetActive(false);
        if (this.IsAlive())
        {
            instance.Root.Transform.SetParent(Transform, keepWorld: false);
            FreeOf(instance.Template).Push(instance);
        }
    }

    private Instance? TakeFree(ITemplate<SceneNode> template)
    {
        while (FreeOf(template).TryPop(out var instance))
        {
            if (instance.Root.IsAlive())
            {
                return instance;
            }
        }

        return null;
    }

    private Stack<Instance> FreeOf(ITemplate<SceneNode> template) =>
        _free.TryGetValue(template, out var free) ? free : _free[template] = [];

    private sealed class Instance
    {
        private readonly (Vector2 Position, Vector3 Euler, Vector3 Scale) _pose;

        public Instance(ITemplate<SceneNode> template)
        {
            (Template, Root) = (template, template.Build().Inactive());
            _pose = (Root.LayoutRect.AnchoredPosition, Root.Transform.LocalEuler, Root.Transform.LocalScale);
        }

        public ITemplate<SceneNode> Template { get; }

        public SceneNode Root { get; }

        public void RestorePose() =>
            (Root.LayoutRect.AnchoredPosition, Root.Transform.LocalEuler, Root.Transform.LocalScale) = _pose;
    }
}

/// <summary>How many instances of a template a pool builds ahead.</summary>
public sealed class SubPool
{
    public ITemplate<SceneNode>? Template { get; set; }

    public int PreloadAmount { get; init; }
}

/// <summary>A component, on a pooled object or active below it, that is told when the object leaves and rejoins its pool.</summary>
public interface IPooled
{
    void OnSpawned(SpawnPool pool) { }

    /// <summary>Called while the object is still active.</summary>
    void OnDespawned(SpawnPool pool) { }
}
