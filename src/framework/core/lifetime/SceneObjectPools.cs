namespace Quor.Utils.Pooling;

/// <summary>Pools of scene objects by name.</summary>
public sealed class SceneObjectPools
{
    private const int InitialPoolsCapacity = 3;

    private readonly List<PooledObjects> _pools = new(InitialPoolsCapacity);

    /// <summary>Null when the name is taken.</summary>
    public PooledObjects? CreatePool(
        string objectID, ITemplate<SceneNode> template, int capacity, bool instantiate = false, Transform? initialParent = null)
    {
        ArgumentNullException.ThrowIfNull(template, "CreatePool - prefab null");
        var pool = new PooledObjects();
        if (!CreatePool(objectID, pool))
        {
            return null;
        }

        pool.Initialize(objectID, template, capacity, instantiate, initialParent);
        return pool;
    }

    /// <summary>
    /// Adds a pool made elsewhere, to be found by its own name; false when <paramref name="objectID"/> is taken.
    /// </summary>
    public bool CreatePool(string objectID, PooledObjects pooledObjects)
    {
        var isFree = GetPool(objectID) is null;
        if (isFree)
        {
            _pools.Add(pooledObjects);
        }

        return isFree;
    }

    public PooledObjects? GetPool(string objectID) => _pools.Find(pool => pool.ObjectID == objectID);

    public void DestroyPool(string objectID)
    {
        if (GetPool(objectID) is { } pool)
        {
            pool.Destroy();
            _pools.Remove(pool);
        }
    }

    public void DestroyAllPools()
    {
        _pools.ForEach(pool => pool.Destroy());
        _pools.Clear();
    }
}
