using System.Diagnostics.CodeAnalysis;

namespace Dudedu.Engine;

/// <summary>A named node of the scene tree that holds components. A new one is inert until it is put in a scene.</summary>
public sealed class SceneObject : SceneNode
{
    public SceneObject(string name = "Object")
    {
        Name = name;
        OwnRect = new LayoutRect(this);
    }

    /// <summary>Counts every change of parent, sibling order, activity or component list, for caches of the tree.</summary>
    public static int TreeVersion { get; private set; }

    public string Name { get; set; }

    /// <summary>The layer, 0 to 31, that cameras cull by.</summary>
    public int Layer { get; set; }

    /// <summary>A word that groups objects for searches.</summary>
    public string? Tag { get; set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The scene that holds this object, or null while it is being built.</summary>
    public Scene? Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => ChildList;

    public IReadOnlyList<Component> Components => ComponentList;

    internal List<SceneObject> ChildList { get; } = [];

    internal List<Component> ComponentList { get; } = [];

    internal LayoutRect OwnRect { get; }

    internal override SceneObject Owner => this;

    internal List<SceneObject>? Siblings => Parent?.ChildList ?? Scene?.RootList;

    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator SceneObject?(Component? component) => component?.SceneObject;

    /// <summary>Makes an empty live object under a parent, or at the root of the active scene.</summary>
    public static SceneObject Spawn(string name, Transform? parent = null) => new SceneObject(name).PlaceIn(parent);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
        {
            return;
        }

        ActiveSelf = active;
        TreeVersion++;
        Layout.MarkParentDirty(this);
        RefreshActivity();
    }

    /// <summary>The descendant at a slash-separated path of names.</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var name in path.Split('/'))
        {
            found = found?.ChildList.Find(child => child.Name == name);
        }

        return found;
    }

    /// <summary>Makes this a root that no scene unload destroys.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        MoveTo(null, Scenes.Persistent);
        RefreshActivity();
    }

    public override void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        ActiveSelf = false;
        RefreshActivity();

        using var lease = ListPool<Component>.Rent(out var components);
        foreach (var component in GetAllInChildren(includeInactive: true, components))
        {
            component.RunDestroyHook();
        }

        var parent = Parent;
        Siblings?.Remove(this);
        Parent = null;
        MarkDestroyed();
        TreeVersion++;
        parent?.Notify(Hook.ChildrenChanged);
    }

    internal static void TouchTree() => TreeVersion++;

    internal void Attach(Component component)
    {
        component.BindTo(this);
        ComponentList.Add(component);
        TreeVersion++;
        component.Synchronise();
    }

    /// <summary>Relinks the object without running any hook; <see cref="RefreshActivity"/> runs them.</summary>
    internal void MoveTo(SceneObject? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        Parent = parent;
        SetScene(parent is null ? scene : parent.Scene);
        Siblings?.Add(this);
        TreeVersion++;
    }

    internal void RefreshActivity()
    {
        using var lease = ListPool<Component>.Rent(out var affected);
        UpdateActivityFlags(affected);
        foreach (var component in affected)
        {
            component.Synchronise();
        }
    }

    /// <summary>Sets the flags of the whole subtree first, so that every hook already sees the final state.</summary>
    internal void UpdateActivityFlags(List<Component> affected)
    {
        var active = ActiveSelf && (Parent?.ActiveInHierarchy ?? Scene is not null);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        foreach (var component in ComponentList)
        {
            affected.Add(component);
            if (!active)
            {
                component.StopAllRoutines();
            }
        }

        foreach (var child in ChildList)
        {
            child.UpdateActivityFlags(affected);
        }
    }

    internal void Notify(Hook hook)
    {
        for (var i = 0; i < ComponentList.Count; i++)
        {
            ComponentList[i].Call(hook);
        }
    }

    internal void NotifySubtree(Hook hook)
    {
        Notify(hook);
        for (var i = 0; i < ChildList.Count; i++)
        {
            ChildList[i].NotifySubtree(hook);
        }
    }

    private void SetScene(Scene? scene)
    {
        if (Scene == scene)
        {
            return;
        }

        Scene = scene;
        foreach (var child in ChildList)
        {
            child.SetScene(scene);
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        Scene = null;
        OwnRect.MarkDestroyed();
        foreach (var component in ComponentList)
        {
            component.MarkDestroyed();
        }

        foreach (var child in ChildList)
        {
            child.MarkDestroyed();
        }
    }
}
