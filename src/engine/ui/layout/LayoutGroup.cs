namespace Dudedu.Engine.UI;

/// <summary>The base of components that place their object's active children.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    private readonly List<LayoutRect> _items = [];

    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when there is room to spare: (0, 0) is bottom left and (1, 1) top right.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = new(0.5f, 0.5f);

    public abstract LayoutSize Measure(Axis axis);

    /// <summary>Whether the group, and not the child, decides a child's size along this axis.</summary>
    public virtual bool ControlsSize(Axis axis) => true;

    protected override void OnChildrenChanged() => Layout.MarkDirty(LayoutRect);

    /// <summary>The children to place, in sibling order. The list is reused by the next call.</summary>
    protected List<LayoutRect> CollectItems()
    {
        _items.Clear();
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf && !Layout.IsIgnored(children[i]))
            {
                _items.Add(children[i].LayoutRect);
            }
        }
        return _items;
    }

    /// <summary>The share of spare room that lies before the children, counted from the left or the top.</summary>
    protected float Lead(Axis axis) => axis == Axis.Horizontal ? Alignment.X : 1 - Alignment.Y;

    protected float InnerSize(Axis axis) => LayoutRect.Rect.Size[(int)axis] - Padding.Total(axis);

    /// <summary>Puts a child at a distance from the padded left or top edge.</summary>
    protected void Place(LayoutRect item, Axis axis, float offset, float size)
    {
        item.AnchorMin = item.AnchorMax = Vector2.UnitY;
        item.Resize((int)axis, size);
        var start = Padding.Start(axis) + offset;
        item.AnchoredPosition = axis == Axis.Horizontal
            ? item.AnchoredPosition with { X = start + size * item.Pivot.X }
            : item.AnchoredPosition with { Y = -start - size * (1 - item.Pivot.Y) };
    }
}
