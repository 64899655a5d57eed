namespace Dudedu.Engine;

/// <summary>What a scene object and its components share: one place in the tree, and the look-ups from there.</summary>
public abstract class SceneNode : EngineObject
{
    public Transform Transform => Owner.OwnRect;

    public LayoutRect LayoutRect => Owner.OwnRect;

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Owner.Parent is { } parent ? $"{parent.Path}/{Owner.Name}" : Owner.Name;

    internal abstract SceneObject Owner { get; }

    /// <summary>Adds a component to this object. On a live, active object its creation hook runs at once.</summary>
    public T With<T>(T component) where T : Component
    {
        Owner.Attach(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in Owner.ComponentList)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? With(new T());

    /// <summary>Appends this object's matching components to <paramref name="results"/>, or to a new list.</summary>
    public List<T> GetAll<T>(List<T>? results = null) where T : class
    {
        results ??= [];
        foreach (var component in Owner.ComponentList)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }

        return results;
    }

    /// <summary>The first match on this object or below it, depth first. Switched-off children are skipped unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
        {
            return own;
        }

        foreach (var child in Owner.ChildList)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } match)
            {
                return match;
            }
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results = GetAll(results);
        foreach (var child in Owner.ChildList)
        {
            if (includeInactive || child.ActiveSelf)
            {
                child.GetAllInChildren(includeInactive, results);
            }
        }

        return results;
    }

    /// <summary>The nearest match on this object or above it, active or not.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Owner.Parent?.GetInParent<T>();

    /// <summary>Destroys this at the end of the frame: an object with all below it, or a component alone.</summary>
    public void Destroy() => Runtime.DestroyLater(this);

    /// <summary>Destroys this without waiting for the end of the frame.</summary>
    public abstract void DestroyNow();

    public override string ToString() => $"{Owner.Name} ({GetType().Name})";
}
