/*
 * Builds rows whose neighbours differ by exactly one cell, which offsets them by half a cell once
 * the base class centres them. Pairs of a short and a long row come first, and the remainder goes
 * above or below them.
 */
namespace Assets.Scripts.Board.Layouts;

/// <summary>Short and long rows in turn, so that neighbours are offset by half a cell.</summary>
public sealed class HexSlotGridCalculator : ASlotGridCalculator
{
    private const int WideFromCells = 9;

    protected override void SetCellCount(int targetCellCount)
    {
        var isWide = targetCellCount >= WideFromCells;
        var shortRow = isWide ? 2 : 1;
        var (pairs, left) = Math.DivRem(targetCellCount, 2 * shortRow + 1);
        for (var pair = 0; pair < pairs; pair++)
        {
            GetNewSlotGridRowBelow(shortRow);
            GetNewSlotGridRowBelow(shortRow + 1);
        }

        if (left == shortRow)
        {
            GetNewSlotGridRowBelow(left);
        }
        else if (left == 4)
        {
            GetNewSlotGridRowAbove(1);
            GetNewSlotGridRowBelow(2);
            GetNewSlotGridRowBelow(1);
        }
        else if (left > 0)
        {
            GetNewSlotGridRowAbove(left);
        }
    }
}
