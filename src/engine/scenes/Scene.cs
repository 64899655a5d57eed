namespace Dudedu.Engine;

/// <summary>An ordered set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Adds roots; all of them are in place and flagged active before the first hook runs.</summary>
    public void Add(IReadOnlyList<SceneObject> roots)
    {
        using var lease = ListPool<Component>.Rent(out var affected);
        foreach (var root in roots)
        {
            root.Transform.SetParent(null);
            root.MoveTo(null, this);
            root.UpdateActivityFlags(affected);
        }

        foreach (var component in affected)
        {
            component.Synchronise();
        }
    }

    internal void Unload()
    {
        // Everything is disabled before anything is destroyed, so a disable hook can still reach its neighbours.
        foreach (var root in RootList.ToArray())
        {
            root.SetActive(false);
        }

        while (RootList.Count > 0)
        {
            RootList[0].DestroyNow();
        }

        IsLoaded = false;
    }
}
