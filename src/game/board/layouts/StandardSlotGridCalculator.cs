/*
 * Deals the cells out one at a time, each going to the row that NextRow picks.
 */
namespace Assets.Scripts.Board.Layouts;

/// <summary>Adds narrow rows until there are enough, then widens them from the top.</summary>
public class StandardSlotGridCalculator : ASlotGridCalculator
{
    public int MinCols { get; init; } = 2;

    public int MaxCols { get; init; } = 3;

    protected override void SetCellCount(int targetCellCount)
    {
        for (var cell = 0; cell < targetCellCount; cell++)
        {
            NextRow().AddCell();
        }
    }

    private SlotGridRow NextRow()
    {
        // Lower limits are tried first, so a row short of MinCols fills up before another grows
        // towards MaxCols.
        for (var columns = MinCols; columns <= MaxCols; columns++)
        {
            if (GetSlotGridRowWithLessThan(columns) is { } row)
            {
                return row;
            }
        }

        return GetNewSlotGridRowBelow();
    }
}
