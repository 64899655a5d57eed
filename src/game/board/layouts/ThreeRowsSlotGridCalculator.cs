namespace Assets.Scripts.Board.Layouts;

/// <summary>Three rows that grow sideways and bend into an arc once they are long.</summary>
public sealed class ThreeRowsSlotGridCalculator : ASlotGridCalculator
{
    private const int BendFromColumns = 4;
    private const int FrontRow = 2;

    /// <summary>Added to the height of a cell in the middle of a row.</summary>
    public float BendCenter { get; init; } = -100;

    /// <summary>Added to the height of a cell at the grid's edge.</summary>
    public float BendEdge { get; init; } = 20;

    public float FrontRowOffset { get; init; }

    protected override void SetCellCount(int targetCellCount)
    {
        for (var placed = 0; placed < Math.Min(targetCellCount, 4); placed += 2)
        {
            GetNewSlotGridRowBelow(Math.Min(2, targetCellCount - placed));
        }

        if (targetCellCount <= 4)
        {
            return;
        }

        SlotGridRow[] turns = [Rows[0], Rows[1], GetNewSlotGridRowAbove()];
        for (var placed = 4; placed < targetCellCount; placed++)
        {
            turns.MinBy(row => row.CellsInRow)!.AddCell();
        }
    }

    protected override float GetCellYPos(
        float rowYPos, float cellXPos, int rowIndex, float maxRowWidth, int cellCountInLongestRow)
    {
        if (cellCountInLongestRow < BendFromColumns)
        {
            return rowYPos;
        }

        var outward = cellXPos / (maxRowWidth / 2);
        return rowYPos + Maths.Lerp(BendCenter, BendEdge, outward * outward) + (rowIndex >= FrontRow ? FrontRowOffset : 0);
    }
}
