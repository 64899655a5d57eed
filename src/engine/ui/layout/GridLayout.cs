/*
 * Derives its size from the number of children, and each child's place from its index. Measure and
 * Arrange share Span, the length of a run of cells with the gaps between them.
 */
namespace Dudedu.Engine.UI;

/// <summary>Puts children into equal cells, row by row; a short last row follows the alignment.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns { get; set => Change(ref field, Math.Max(1, value)); } = 1;
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100, 100);
    public Vector2 Spacing { get; set => Change(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        var count = CollectItems().Count;
        var size = Span(axis == Axis.Horizontal ? Math.Min(count, Columns) : RowsFor(count), axis) + Padding.Total(axis);
        return new LayoutSize(size, size, 0);
    }

    protected internal override void Arrange(Axis axis)
    {
        var items = CollectItems();
        var cell = CellSize[(int)axis];
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            // A row counts only its own cells, so a short one is aligned by itself: 5 items in 3
            // columns make rows of 3 and 2.
            var (index, cells) = axis == Axis.Horizontal
                ? (column, Math.Min(Columns, items.Count - row * Columns))
                : (row, RowsFor(items.Count));
            var lead = (InnerSize(axis) - Span(cells, axis)) * Lead(axis);
            Place(items[i], axis, lead + index * (cell + Spacing[(int)axis]), cell);
        }
    }

    /// <summary>
    /// Rounds up: 7 items in 3 columns give 9 / 3 = 3 rows, and no items give 0.
    /// </summary>
    private int RowsFor(int count) => (count + Columns - 1) / Columns;

    private float Span(int cells, Axis axis) => cells * CellSize[(int)axis] + Math.Max(0, cells - 1) * Spacing[(int)axis];
}
