/*
 * Places children end to end along its direction, and each one separately across it. For both axes
 * MeasureItems first fills _sizes and returns the totals; ArrangeAlong and ArrangeAcross then read
 * _sizes by index, so they need the same list in the same order. RowLayout and ColumnLayout only
 * choose the direction.
 */
namespace Dudedu.Engine.UI;

/// <summary>
/// Lines children up along one axis; each gets its least size, then its preferred one, then a share of the rest.
/// </summary>
public abstract class StackLayout(Axis direction) : LayoutGroup
{
    /// <summary>
    /// One entry for each item of the latest MeasureItems call; Measure overwrites it too, so
    /// Arrange measures again and does not rely on older entries.
    /// </summary>
    private readonly List<LayoutSize> _sizes = [];

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>The last child comes first.</summary>
    public bool Reversed { get; set => Change(ref field, value); }

    /// <summary>When false, children keep the width they have.</summary>
    public bool ControlWidth { get; set => Change(ref field, value); } = true;

    /// <summary>When false, children keep the height they have.</summary>
    public bool ControlHeight { get; set => Change(ref field, value); } = true;

    /// <summary>Every child counts as flexible in width.</summary>
    public bool ExpandWidth { get; set => Change(ref field, value); }

    /// <summary>Every child counts as flexible in height.</summary>
    public bool ExpandHeight { get; set => Change(ref field, value); }

    public override bool ControlsSize(Axis axis) => axis == Axis.Horizontal ? ControlWidth : ControlHeight;

    public override LayoutSize Measure(Axis axis)
    {
        var total = MeasureItems(CollectItems(), axis);
        var padding = Padding.Total(axis);
        return new LayoutSize(total.Min + padding, total.Preferred + padding, total.Flexible);
    }

    protected internal override void Arrange(Axis axis)
    {
        var items = CollectItems();
        if (Reversed)
        {
            // Done before measuring, so that the sizes line up with the reversed items.
            // CollectItems refills the list on its next call, so the order does not stick.
            items.Reverse();
        }

        var total = MeasureItems(items, axis);
        if (axis == direction)
        {
            ArrangeAlong(items, axis, total);
        }
        else
        {
            ArrangeAcross(items, axis);
        }
    }

    /// <summary>What one child asks for.</summary>
    protected virtual LayoutSize MeasureItem(LayoutRect item, Axis axis)
    {
        var current = item.SizeDelta[(int)axis];
        // A child that keeps its size reports it as both least and preferred, so shrinking the
        // group does not shrink its cell.
        var size = ControlsSize(axis) ? Layout.Measure(item, axis) : new LayoutSize(current, current, 0);
        var expands = axis == Axis.Horizontal ? ExpandWidth : ExpandHeight;
        return expands ? size with { Flexible = MathF.Max(size.Flexible, 1) } : size;
    }

    private LayoutSize MeasureItems(List<LayoutRect> items, Axis axis)
    {
        _sizes.Clear();
        // Gaps count only along the direction, where sizes add up; across it the largest child
        // decides, starting from 0.
        var gaps = axis == direction ? Spacing * Math.Max(0, items.Count - 1) : 0;
        var (min, preferred, flexible) = (gaps, gaps, 0f);
        foreach (var item in items)
        {
            var size = MeasureItem(item, axis);
            _sizes.Add(size);
            (min, preferred, flexible) = axis == direction
                ? (min + size.Min, preferred + size.Preferred, flexible + size.Flexible)
                : (MathF.Max(min, size.Min), MathF.Max(preferred, size.Preferred), MathF.Max(flexible, size.Flexible));
        }
        return new LayoutSize(min, preferred, flexible);
    }

    private void ArrangeAlong(List<LayoutRect> items, Axis axis, LayoutSize total)
    {
        var room = InnerSize(axis);
        // How far children get from least to preferred size: with totals of 100 and 200 and a room
        // of 150, each goes half of its own way.
        var growth = Maths.InverseLerp(total.Min, total.Preferred, room);
        var spare = MathF.Max(0, room - total.Preferred);
        // Room beyond the preferred total is split by weight: 100 spare over weights 1 and 3 gives
        // a share of 25, so the children gain 25 and 75.
        var share = total.Flexible > 0 ? spare / total.Flexible : 0;
        // Flexible children use up the spare room, so alignment matters only when there are none.
        var offset = total.Flexible > 0 ? 0 : spare * Lead(axis);
        for (var i = 0; i < items.Count; i++)
        {
            var size = Maths.Lerp(_sizes[i].Min, _sizes[i].Preferred, growth) + _sizes[i].Flexible * share;
            PlaceInCell(items[i], axis, offset, size);
            offset += size + Spacing;
        }
    }

    private void ArrangeAcross(List<LayoutRect> items, Axis axis)
    {
        var room = InnerSize(axis);
        for (var i = 0; i < items.Count; i++)
        {
            // A flexible child fills the room and others stop at their preferred size, but the
            // least size wins even if it overflows: a room of 50 and a least size of 80 give 80,
            // starting at -15 when centred.
            var size = MathF.Max(_sizes[i].Min, _sizes[i].Flexible > 0 ? room : MathF.Min(room, _sizes[i].Preferred));
            PlaceInCell(items[i], axis, (room - size) * Lead(axis), size);
        }
    }

    private void PlaceInCell(LayoutRect item, Axis axis, float offset, float cell)
    {
        // A child that keeps its size is aligned within its cell: 40 in a cell of 100, centred,
        // moves in by 30.
        var size = ControlsSize(axis) ? cell : item.SizeDelta[(int)axis];
        Place(item, axis, offset + (cell - size) * Lead(axis), size);
    }
}

/// <summary>Lines children up from left to right.</summary>
public class RowLayout() : StackLayout(Axis.Horizontal);

/// <summary>Lines children up from top to bottom.</summary>
public class ColumnLayout() : StackLayout(Axis.Vertical);
