namespace Assets.Scripts.Board.Layouts;

/// <summary>Arranges the board's cells in centred rows, sizes them to the grid area and moves them to their places.</summary>
public abstract class ASlotGridCalculator : DataAsset
{
    private const int FewestColumns = 2;

    static ASlotGridCalculator() => Runtime.OnStop(() => SlotScale = 0);

    /// <summary>The content scale of the current board; 0 before the first layout.</summary>
    public static float SlotScale { get; private set; }

    public static Signal<float> OnSlotScaleChanged { get; } = new();

    /// <summary>How many rows the standard filling makes before it widens them.</summary>
    public int MaxRows { get; init; } = 5;

    public float MinSlotContentScale { get; init; }

    public float MaxSlotContentScale { get; init; } = 1.25f;

    /// <summary>A cell is at most this many times as high as it is wide.</summary>
    public float MaxHeightToWidthRatio { get; init; } = 1;

    /// <summary>Seconds that one cell's move takes.</summary>
    public float TweenDuration { get; init; } = 1;

    /// <summary>Seconds by which each moving cell starts after the one before.</summary>
    public float DelayBetweenTweens { get; init; } = 0.05f;

    /// <summary>Fixed content scales for small boards; the first that fits is used.</summary>
    public IReadOnlyList<ForcedSlotScale> ForcedSlotScales { get; init; } = [];

    /// <summary>From top to bottom.</summary>
    protected List<SlotGridRow> Rows { get; } = [];

    /// <summary>Returns the seconds until the last cell has arrived.</summary>
    public float Recalculate(IReadOnlyList<LayoutRect> cells, Vector2 gridRectSize, bool animate)
    {
        Rows.Clear();
        SetCellCount(cells.Count);
        var columns = GetColCount();
        var width = gridRectSize.X / columns;
        var size = new Vector2(width, Math.Min(gridRectSize.Y / Rows.Count, MaxHeightToWidthRatio * width));
        var scale = GetSlotScale(cells, size);
        if (!Maths.Approximately(scale, SlotScale))
        {
            SlotScale = scale;
            OnSlotScaleChanged.Dispatch(scale);
        }

        var (next, moved) = (0, 0);
        foreach (var row in Rows)
        {
            var rowY = size.Y * (Rows.Count / 2f - row.RowIndex - 0.5f);
            for (var i = 0; i < row.CellsInRow; i++)
            {
                var x = size.X * (i + 0.5f - row.CellsInRow / 2f);
                var y = GetCellYPos(rowY, x, row.RowIndex, size.X * columns, columns);
                var cell = cells[next++];
                Fit(cell, size, scale);
                moved += Move(cell, TransformCellPos(x, y), animate ? DelayBetweenTweens * moved : null) ? 1 : 0;
            }
        }

        return animate ? TweenDuration + DelayBetweenTweens * (moved - 1) : 0;
    }

    public int GetColCount() => Rows.Aggregate(FewestColumns, (most, row) => Math.Max(most, row.CellsInRow));

    /// <summary>Fills the empty <see cref="Rows"/> with that many cells.</summary>
    protected abstract void SetCellCount(int targetCellCount);

    protected virtual Vector2 TransformCellPos(float cellXPos, float cellYPos) => new(cellXPos, cellYPos);

    protected virtual float GetCellYPos(
        float rowYPos, float cellXPos, int rowIndex, float maxRowWidth, int cellCountInLongestRow) =>
        rowYPos;

    /// <summary>The first such row, or a new one while <see cref="MaxRows"/> allows it.</summary>
    protected SlotGridRow? GetSlotGridRowWithLessThan(int numCells) =>
        Rows.Find(row => row.CellsInRow < numCells) ?? (Rows.Count < MaxRows ? GetNewSlotGridRowBelow() : null);

    protected SlotGridRow GetNewSlotGridRowBelow(int cells = 0)
    {
        Rows.Add(new SlotGridRow { RowIndex = Rows.Count, CellsInRow = cells });
        return Rows[^1];
    }

    protected SlotGridRow GetNewSlotGridRowAbove(int cells = 0)
    {
        Rows.ForEach(row => row.RowIndex++);
        Rows.Insert(0, new SlotGridRow { CellsInRow = cells });
        return Rows[0];
    }

    private static void Fit(LayoutRect cell, Vector2 size, float contentScale)
    {
        cell.AnchorMin = cell.AnchorMax = new Vector2(0.5f);
        cell.SizeDelta = size;
        if (cell.ChildCount > 0)
        {
            cell.GetChild(0).LocalScale = new Vector3(contentScale);
        }
    }

    /// <summary>Without a delay the cell jumps. Returns whether it had to move.</summary>
    private bool Move(LayoutRect cell, Vector2 position, float? delay)
    {
        // Also when it is in place: a move that is still waiting for its turn would carry it off.
        cell.KillTweens();
        if (cell.AnchoredPosition == position)
        {
            return false;
        }

        if (delay is { } seconds)
        {
            cell.TweenAnchoredPosition(position, TweenDuration).Eased(Ease.InOutBack).Delayed(seconds);
        }
        else
        {
            cell.AnchoredPosition = position;
        }

        return true;
    }

    private float GetSlotScale(IReadOnlyList<LayoutRect> cells, Vector2 cellSize)
    {
        if (cells.Count == 0)
        {
            return 1;
        }

        if (ForcedSlotScales.FirstOrDefault(forced => forced.MaxSlotCount >= cells.Count) is { } fixedScale)
        {
            return fixedScale.Scale;
        }

        if (cells[0].ChildCount == 0)
        {
            return 1;
        }

        var fit = cellSize / cells[0].GetChild(0).Size;
        return Maths.Clamp(Math.Min(fit.X, fit.Y), MinSlotContentScale, MaxSlotContentScale);
    }
}

/// <summary>The content scale of boards with up to that many cells.</summary>
public sealed record ForcedSlotScale(int MaxSlotCount = 5, float Scale = 1);

/// <summary>One row of the grid; row 0 is at the top.</summary>
public sealed class SlotGridRow
{
    public int RowIndex { get; set; }

    public int CellsInRow { get; set; }

    public void AddCell() => CellsInRow++;
}
