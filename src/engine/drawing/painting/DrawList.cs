/*
 * Walks the active scene objects depth first, carrying opacity, clip and sort key down from parent
 * to child, and collects drawables and a sort key for each. Gather runs the walk, sorts the keys
 * and copies the items out in that order, so Items and ClipAt hold the result of the latest Gather
 * until Clear or the next one. Each item names its innermost mask by index, and each mask its
 * parent, forming a chain that ends at NoClip. A view then picks its items with IsSeenBy.
 */
using System.Runtime.InteropServices;

namespace Dudedu.Engine.Drawing;

/// <summary>Everything that the active objects draw, from back to front, with its opacity and masks.</summary>
internal sealed class DrawList
{
    public const int NoClip = -1;

    private readonly List<SceneObject> _roots = [];
    private readonly List<DrawItem> _items = [];
    private readonly List<DrawItem> _sorted = [];
    private readonly List<SortKey> _keys = [];
    private readonly List<ClipArea> _clips = [];
    private bool _skipsTransparent;
    private int _groupCount;

    /// <summary>
    /// A view straight into the list's storage: don't hold it across Gather or Clear, which change
    /// that list.
    /// </summary>
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_sorted);

    public ClipArea ClipAt(int index) => _clips[index];

    public void Gather(bool skipTransparent)
    {
        Clear();
        (_skipsTransparent, _groupCount) = (skipTransparent, 0);
        Visit(Scenes.GetRoots(_roots), new Context { Alpha = 1, Clip = NoClip });
        CollectionsMarshal.AsSpan(_keys).Sort();
        foreach (var key in _keys)
        {
            _sorted.Add(_items[key.Sequence]);
        }
    }

    public void Clear()
    {
        _roots.Clear();
        _items.Clear();
        _sorted.Clear();
        _keys.Clear();
        _clips.Clear();
    }

    /// <summary>
    /// Adding the order, instead of combining bits, keeps negative orders within their layer: layer
    /// 1 with order -1 gives 4294967295, still above layer 0's highest, 2147483647.
    /// </summary>
    private static long Rank(int layer, int order) => ((long)layer << 32) + order;

    private void Visit(List<SceneObject> siblings, in Context context)
    {
        for (var i = 0; i < siblings.Count; i++)
        {
            if (siblings[i] is { ActiveInHierarchy: true } sibling)
            {
                Visit(sibling, context);
            }
        }
    }

    /// <summary>
    /// The context is a copy, so what this object's components change reaches its children but not
    /// its siblings.
    /// </summary>
    private void Visit(SceneObject sceneObject, Context context)
    {
        var components = sceneObject.ComponentList;
        Component? mask = null;
        var drawables = 0;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Drawable:
                    drawables++;
                    break;
                case Canvas { Enabled: false }:
                    return;
                case Canvas canvas:
                    Enter(canvas, ref context);
                    break;
                case CanvasGroup { Enabled: true } group:
                    // A group at 0.5 inside another at 0.5 gives 0.25, or 0.5 if it ignores its
                    // parents.
                    context.Alpha = group.Alpha * (group.IgnoreParentGroups ? 1 : context.Alpha);
                    break;
                case SortingGroup { Enabled: true } group when context.Root is null:
                    Enter(group, ref context);
                    break;
                case Mask { Enabled: true } or RectMask { Enabled: true }:
                    mask = components[i];
                    break;
            }
        }

        // Ends the whole branch, children included.
        if (_skipsTransparent && context.Alpha <= 0)
        {
            return;
        }

        var isHiddenMask = _skipsTransparent && mask is Mask { ShowMaskGraphic: false };
        // Needs no bound on the index: the count comes from the same list, so it reaches zero at
        // the last drawable.
        for (var i = 0; drawables > 0 && !isHiddenMask; i++)
        {
            if (components[i] is Drawable drawable)
            {
                drawables--;
                Add(drawable, context);
            }
        }

        // Comes after the object's own drawables, which are thus clipped by the outer masks only,
        // and before its children, which take the new clip.
        if (mask is not null)
        {
            _clips.Add(new ClipArea(sceneObject.LayoutRect, mask is Mask ? sceneObject.Get<Graphic>() : null, context.Clip));
            context.Clip = _clips.Count - 1;
        }

        Visit(sceneObject.ChildList, context);
    }

    private void Enter(Canvas canvas, ref Context context)
    {
        // A nested canvas that does not override sorting keeps the key and clip it inherits; one
        // that does also escapes the masks around it.
        if (context.Root is null || canvas.OverrideSorting)
        {
            context.Clip = NoClip;
            Enter(Rank(canvas.SortingLayer, canvas.SortingOrder), ref context);
        }

        context.Root ??= canvas;
        context.Layer = canvas.SceneObject.Layer;
    }

    private void Enter(SortingGroup group, ref Context context)
    {
        Enter(Rank(group.SortingLayer, group.SortingOrder), ref context);
        // Set only after entering, so that the outermost group gets a key of its own and those
        // below it fill the inner part.
        context.IsGrouped = true;
    }

    /// <summary>
    /// Numbers start at 1, so an inner group of 0 means that none was entered.
    /// </summary>
    private void Enter(long rank, ref Context context) => context.Key = context.IsGrouped
        ? context.Key with { InnerRank = rank, InnerGroup = ++_groupCount }
        : new SortKey(rank, ++_groupCount, 0, 0, 0);

    private void Add(Drawable drawable, Context context)
    {
        if (!drawable.Enabled || (context.Root is null && drawable is Graphic))
        {
            return;
        }

        if (context.Root is null && drawable is Renderer renderer)
        {
            context.Layer = renderer.SceneObject.Layer;
            // Outside any inner group the renderer enters as a group of one, ranked by its layer
            // and order; within one, it keeps the group's key and only its order counts.
            if (context.Key.InnerGroup == 0)
            {
                Enter(Rank(renderer.SortingLayer, renderer.SortingOrder), ref context);
            }
            else
            {
                context.Key = context.Key with { Order = renderer.SortingOrder };
            }
        }

        // The sequence is the index that the item gets on the next line, so the key must be added
        // first.
        _keys.Add(context.Key with { Sequence = _items.Count });
        _items.Add(new DrawItem(drawable, context.Root, context.Layer, context.Alpha, context.Clip));
    }

    private struct Context
    {
        public Canvas? Root;
        public int Layer;
        public float Alpha;
        public int Clip;
        public bool IsGrouped;
        public SortKey Key;
    }

    /// <summary>Groups are numbered in hierarchy order, which settles equal ranks. Inner ones lie in a sorting group.</summary>
    private readonly record struct SortKey(long Rank, int Group, long InnerRank, int InnerGroup, int Sequence)
        : IComparable<SortKey>
    {
        public int Order { get; init; }

        /// <summary>
        /// Group numbers and sequences are never negative, so subtracting them cannot overflow, as
        /// it could for ranks and orders. The sequence is unique, so no two keys tie and the
        /// unstable sort has just one outcome.
        /// </summary>
        public int CompareTo(SortKey other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank)
            : Group != other.Group ? Group - other.Group
            : InnerRank != other.InnerRank ? InnerRank.CompareTo(other.InnerRank)
            : InnerGroup != other.InnerGroup ? InnerGroup - other.InnerGroup
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Sequence - other.Sequence;
    }
}

/// <summary>One thing to draw; its canvas is the root one, or null in the world.</summary>
internal readonly record struct DrawItem(Drawable Drawable, Canvas? Canvas, int Layer, float Alpha, int Clip)
{
    /// <summary>The null camera is the standard view, which draws last: overlays, and everything if there is no camera.</summary>
    public bool IsSeenBy(Camera? camera, Camera? main)
    {
        // The cases' order matters: a live camera of the canvas's own wins over the main one. With
        // no main camera, a camera canvas without its own matches the null view, as null equals
        // null.
        var isOwn = Canvas switch
        {
            { RenderMode: RenderMode.Overlay } => camera is null,
            { WorldCamera: { } own } when own.IsAlive() => ReferenceEquals(camera, own),
            { RenderMode: RenderMode.Camera } => ReferenceEquals(camera, main),
            _ => camera is not null || main is null,
        };
        // Layer 3 needs bit 8 of the mask; the null view ignores layers.
        return isOwn && (camera is null || (camera.CullingMask & (1 << Layer)) != 0);
    }
}

/// <summary>A mask within its parent mask: a rectangle, narrowed to the shape of a graphic if it has one.</summary>
internal readonly record struct ClipArea(LayoutRect Area, Graphic? Shape, int Parent);
