namespace Dudedu.Engine.UI;

/// <summary>Redoes the layout of whatever has changed, once a frame before drawing or at once on request.</summary>
public static class Layout
{
    /// <summary>
    /// A size given in code beats what an image, a label or a group would like, and yields to a layout element.
    /// </summary>
    internal const int GivenSizePriority = 1;

    /// <summary>Layouts that keep unsettling each other carry on in the next frame instead of hanging this one.</summary>
    private const int MaxRebuildsPerFlush = 4096;

    private static readonly Queue<SceneObject> Dirty = new();
    private static readonly HashSet<SceneObject> Queued = [];
    private static SceneObject? _rebuilding;

    static Layout()
    {
        Runtime.AddSystem(FramePhase.Layout, Flush);
        Runtime.OnStop(Dirty.Clear);
        Runtime.OnStop(Queued.Clear);
    }

    /// <summary>Notes that the object's size, wishes or children have changed.</summary>
    public static void MarkDirty(LayoutRect rect) => MarkDirty(rect.SceneObject);

    /// <summary>Lays out the object and all that depends on it now, so that sizes and positions can be read.</summary>
    public static void RebuildNow(LayoutRect rect)
    {
        if (_rebuilding is null)
        {
            MarkDirty(rect);
            Flush();
            return;
        }
        Arrange(rect.SceneObject, Axis.Horizontal);
        Arrange(rect.SceneObject, Axis.Vertical);
    }

    /// <summary>Settles everything that is dirty.</summary>
    public static void Flush()
    {
        for (var count = 0; _rebuilding is null && count < MaxRebuildsPerFlush && Dirty.TryDequeue(out var root); count++)
        {
            Queued.Remove(root);
            if (root.IsAlive() && root.ActiveInHierarchy)
            {
                Rebuild(RootOf(root));
            }
        }
    }

    /// <summary>
    /// What an object asks for, all its components heard; no figure is negative and the preferred is not below the least.
    /// </summary>
    public static LayoutSize Measure(LayoutRect rect, Axis axis)
    {
        Opinion min = new(), preferred = new(), flexible = new();
        var given = rect.GivenSize[(int)axis];
        if (given > 0)
        {
            min.Hear(given, GivenSizePriority);
            preferred.Hear(given, GivenSizePriority);
            flexible.Hear(0, GivenSizePriority);
        }

        var components = rect.SceneObject.Components;
        var holdsGroup = GroupOn(rect.SceneObject) is not null;
        for (var i = 0; i < components.Count; i++)
        {
            // A picture behind a group is its background, and must not prop it open.
            if (components[i] is ILayoutElement element && components[i].Enabled && !(holdsGroup && element is Graphic))
            {
                var size = element.Measure(axis);
                min.Hear(size.Min, element.LayoutPriority);
                preferred.Hear(size.Preferred, element.LayoutPriority);
                flexible.Hear(size.Flexible, element.LayoutPriority);
            }
        }

        var least = min.Priority < preferred.Priority ? MathF.Min(min.Value, preferred.Value) : min.Value;
        return new LayoutSize(least, MathF.Max(least, preferred.Value), flexible.Value);
    }

    internal static bool IsIgnored(SceneObject item) => item.Get<LayoutElement>() is { IgnoreLayout: true, Enabled: true };

    /// <summary>The group that places this object.</summary>
    internal static LayoutGroup? GroupOf(SceneObject item) =>
        item.Parent is { } parent && GroupOn(parent) is { } group && !IsIgnored(item) ? group : null;

    /// <summary>Notes that the object has joined or left the children that its parent's group places.</summary>
    internal static void MarkParentDirty(SceneObject item)
    {
        if (item.Parent is { } parent && GroupOn(parent) is not null)
        {
            MarkDirty(parent);
        }
    }

    private static LayoutGroup? GroupOn(SceneObject item) => item.Get<LayoutGroup>() is { Enabled: true } group ? group : null;

    private static SceneObject RootOf(SceneObject item)
    {
        while (GroupOf(item) is { } group)
        {
            item = group.SceneObject;
        }
        return item;
    }

    private static void MarkDirty(SceneObject item)
    {
        var root = RootOf(item);
        if (root != _rebuilding && root.ActiveInHierarchy && root.Get<LayoutController>() is not null && Queued.Add(root))
        {
            Dirty.Enqueue(root);
        }
    }

    private static void Rebuild(SceneObject root)
    {
        _rebuilding = root;
        try
        {
            Arrange(root, Axis.Horizontal);
            Arrange(root, Axis.Vertical);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, root);
        }
        _rebuilding = null;
    }

    private static void Arrange(SceneObject item, Axis axis)
    {
        if (item.Get<SizeFitter>() is { Enabled: true } fitter)
        {
            fitter.Arrange(axis);
        }
        if (GroupOn(item) is not { } group)
        {
            return;
        }

        // A child that fits itself must have done so before a group that leaves its size alone reads it.
        if (!group.ControlsSize(axis))
        {
            ArrangeChildren(item, axis);
        }
        group.Arrange(axis);
        ArrangeChildren(item, axis);
    }

    private static void ArrangeChildren(SceneObject item, Axis axis)
    {
        var children = item.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                Arrange(children[i], axis);
            }
        }
    }

    private struct Opinion()
    {
        public float Value { get; private set; }
        public int Priority { get; private set; } = int.MinValue;

        public void Hear(float value, int priority)
        {
            if (value >= 0 && (priority > Priority || (priority == Priority && value > Value)))
            {
                (Value, Priority) = (value, priority);
            }
        }
    }
}
