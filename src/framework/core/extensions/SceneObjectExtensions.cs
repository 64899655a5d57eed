/*
 * Searches the scene tree upwards for components, downwards for topmost matches and by path for
 * objects, and applies changes to whole branches or lists. The upward searches differ in whether
 * they start at the object or its parent and whether they pass over inactive objects. The path
 * searches all end in FindAnywhereWithPath, which matches one name per level and includes inactive
 * objects.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quor.Core.ExtensionMethods;

/// <summary>Look-ups through the scene tree, and changes to many objects at once.</summary>
public static class SceneObjectExtensions
{
    private static readonly char[] Splitters = ['/', '\\'];

    /// <summary>The nearest match on the object itself or above it, active or not.</summary>
    public static T? GetComponentInParents<T>(this SceneNode node) where T : class => node.GetInParent<T>();

    public static T? GetComponentInParents<T>(this Transform transform) where T : class => transform.SceneObject.GetInParent<T>();

    /// <summary>
    /// Starts at the parent, so the object's own components are ignored; a root gives null.
    /// </summary>
    public static T? GetComponentInParentsExclusive<T>(this SceneNode node) where T : class =>
        node.Transform.Parent?.GetComponentInParents<T>();

    public static T? GetComponentInParent<T>(this SceneNode node, bool includeInactive = false) where T : class
    {
        var from = node.Transform.SceneObject;
        // Climbs to the first object that is active in the hierarchy. With C under an inactive B
        // under an active A, a search from C starts at A and ignores components on B and C.
        while (!includeInactive && from is { ActiveInHierarchy: false })
        {
            from = from.Parent;
        }

        return from?.GetInParent<T>();
    }

    public static T? GetComponentInParentExclusive<T>(this SceneNode node, bool includeInactive = false) where T : class =>
        node.Transform.SceneObject.Parent?.GetComponentInParent<T>(includeInactive);

    public static bool TryGetComponentInParent<T>(this SceneNode node, [NotNullWhen(true)] out T? result) where T : class =>
        (result = node.GetComponentInParent<T>()) is not null;

    /// <summary>Appends the topmost match of every branch, depth first and inactive objects included.</summary>
    public static List<T> GetTopComponentsInChildren<T>(this SceneNode node, List<T>? destList = null) where T : class =>
        node.Transform.GetTopComponentsInChildren(destList);

    public static List<T> GetTopComponentsInChildren<T>(this Transform transform, List<T>? destList = null) where T : class
    {
        destList ??= [];
        // A match ends its branch, so matches nested below it are not reported.
        if (transform.SceneObject.Get<T>() is { } own)
        {
            destList.Add(own);
            return destList;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            transform.GetChild(i).GetTopComponentsInChildren(destList);
        }

        return destList;
    }

    public static T GetOrAddComponent<T>(this SceneNode node) where T : Component, new() => node.GetOrAdd<T>();

    public static T GetOrAddComponent<T>(this SceneNode node, out bool newlyAdded) where T : Component, new()
    {
        // Has to be checked before GetOrAdd, after which the component exists in either case.
        newlyAdded = node.Get<T>() is null;
        return node.GetOrAdd<T>();
    }

    /// <summary>Any <typeparamref name="TBase"/> that the object has, or else a new <typeparamref name="T"/>.</summary>
    public static TBase GetOrAddComponent<T, TBase>(this SceneNode node) where T : Component, TBase, new() where TBase : class =>
        node.Get<TBase>() ?? node.With(new T());

    /// <summary>
    /// A component of a derived type counts as a match. Otherwise the type must be a Component with
    /// a public parameterless constructor, or creating it throws.
    /// </summary>
    public static Component GetOrAddComponent(this SceneNode node, Type type) =>
        node.Transform.SceneObject.Components.FirstOrDefault(type.IsInstanceOfType)
        ?? node.With((Component)Activator.CreateInstance(type)!);

    public static void SetLayer(this SceneObject sceneObject, int layer, bool includeChildren = true)
    {
        sceneObject.Layer = layer;
        if (includeChildren)
        {
            sceneObject.OnLayer(layer);
        }
    }

    /// <summary>Calls the action with the object itself and then with everything below it, depth first.</summary>
    public static void RunOnChildrenRecursive(
        this SceneObject? sceneObject, Action<SceneObject> action, bool includeInactive = true)
    {
        // Also covers a child that the action destroyed while an earlier sibling was being
        // handled.
        if (!sceneObject.IsAlive())
        {
            return;
        }

        action(sceneObject);
        // The children are read after the action has run on their parent, and copied so that the
        // action may change the tree. An inactive child is left out with its whole branch, but the
        // starting object is not filtered.
        foreach (var child in sceneObject.Children.Where(child => includeInactive || child.ActiveSelf).ToArray())
        {
            child.RunOnChildrenRecursive(action, includeInactive);
        }
    }

    /// <summary>
    /// Scenes are searched one by one in loaded order, and the first match ends the search.
    /// </summary>
    public static Transform? FindIncludingInactiveInAnyOpenedScene(string? path) =>
        Scenes.Loaded.Select(scene => FindIncludingInactiveInScene(path, scene)).FirstOrDefault(found => found is not null);

    public static Transform? FindIncludingInactiveInScene(string? path, string? scenePath) =>
        scenePath is null ? null : FindIncludingInactiveInScene(path, Scenes.Find(scenePath));

    /// <summary>The first object at a path of names that starts with a root of the scene.</summary>
    public static Transform? FindIncludingInactiveInScene(string? path, Scene? scene) =>
        string.IsNullOrEmpty(path) || scene is not { IsLoaded: true }
            ? null
            : FindAnywhereWithPath(scene.Roots, (Splitters.Contains(path[0]) ? path[1..] : path).Split(Splitters));

    public static void SetActive(this IReadOnlyList<SceneObject>? sceneObjects, bool active)
    {
        // With a null list the comparison is false at once, so nothing happens.
        for (var i = 0; i < sceneObjects?.Count; i++)
        {
            sceneObjects[i].SetActive(active);
        }
    }

    /// <summary>
    /// Names need not be unique: for A/B with two roots called A, a first A without a B is passed
    /// over and the second is tried. There must be at least one segment, which Split guarantees.
    /// </summary>
    private static Transform? FindAnywhereWithPath(IReadOnlyList<SceneObject> candidates, ReadOnlySpan<string> segments)
    {
        foreach (var current in candidates)
        {
            if (current.Name != segments[0])
            {
                continue;
            }

            var found = segments.Length == 1 ? current.Transform : FindAnywhereWithPath(current.Children, segments[1..]);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
