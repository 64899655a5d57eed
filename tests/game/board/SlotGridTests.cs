/*
 * Lays out cells with the slot grid calculators and checks where they end up: the number per row,
 * the scale of their content, and the agreement of animated and instant placement. Cells makes the
 * input, Recalculate moves it within Area, and the tests read the positions back from the same
 * cells.
 */
namespace Dudedu.Game.Tests.Board;

public sealed class SlotGridTests : EngineTest
{
    private static readonly Vector2 Area = new(300, 500);

    /// <summary>
    /// The expected text gives the cells per row from top to bottom. In the standard grid an uneven
    /// count puts the fuller rows on top, so 11 becomes 3 2 2 2 2.
    /// </summary>
    [Theory]
    [InlineData("standard", 3, "2 1")]
    [InlineData("standard", 11, "3 2 2 2 2")]
    [InlineData("standard", 19, "3 3 3 3 3 3 1")]
    [InlineData("hex", 2, "2")]
    [InlineData("hex", 7, "1 2 1 2 1")]
    [InlineData("hex", 8, "2 1 2 1 2")]
    [InlineData("hex", 9, "1 2 3 2 1")]
    [InlineData("hex", 11, "1 2 3 2 3")]
    [InlineData("hex", 12, "2 3 2 3 2")]
    [InlineData("hex", 13, "3 2 3 2 3")]
    [InlineData("three", 3, "2 1")]
    [InlineData("three", 5, "1 2 2")]
    [InlineData("three", 7, "2 3 2")]
    [InlineData("three", 11, "3 4 4")]
    public void RowsFillInTheirLayoutsOrder(string layout, int count, string rowsFromTop)
    {
        ASlotGridCalculator grid = layout switch
        {
            "hex" => new HexSlotGridCalculator(),
            "three" => new ThreeRowsSlotGridCalculator { BendCenter = 0, BendEdge = 0 },
            _ => new StandardSlotGridCalculator(),
        };
        // Lays out a larger set with the same calculator first, so that anything kept from it
        // would spoil the second layout.
        grid.Recalculate(Cells(20), Area, animate: false);
        var cells = Cells(count);

        grid.Recalculate(cells, Area, animate: false);

        // Rounding keeps tiny float differences from splitting a row. Y grows upwards, so
        // descending order starts at the top.
        var rows = cells.GroupBy(cell => MathF.Round(cell.AnchoredPosition.Y)).OrderByDescending(row => row.Key).ToList();
        Assert.Equal(rowsFromTop, string.Join(' ', rows.Select(row => row.Count())));
        // Positions that add up to zero mean that the row is centred, including rows shorter than
        // the others.
        Assert.All(rows, row => Assert.Equal(0, row.Sum(cell => cell.AnchoredPosition.X), 0.01));
    }

    /// <summary>
    /// Four cells come under the limit of 5 and seven under the limit of 8. Fifteen exceed both, so
    /// the content is fitted: 3 by 5 cells in 300 by 500 are 100 wide and high, just the size of
    /// the content, giving 1.
    /// </summary>
    [Theory]
    [InlineData(4, 1.2f)]
    [InlineData(7, 0.9f)]
    [InlineData(15, 1f)]
    public void ContentTakesAForcedScaleOrFitsItsCell(int count, float scale)
    {
        var cells = Cells(count);

        new StandardSlotGridCalculator { ForcedSlotScales = [new(5, 1.2f), new(8, 0.9f)] }
            .Recalculate(cells, Area, animate: false);

        // The scale is static, so it tells of the latest Recalculate of any grid and has to be
        // read before another one runs.
        Assert.Equal(scale, ASlotGridCalculator.SlotScale, 0.001);
        Assert.Equal(scale, cells[^1].GetChild(0).LocalScale.X, 0.001);
    }

    [Fact]
    public void AnAnimatedLayoutEndsWhenItSaysAndWhereAnInstantOneDoes()
    {
        var (moved, placed) = (Cells(5), Cells(5));
        new IsometricSlotGridCalculator().Recalculate(placed, Area, animate: false);

        var seconds = new IsometricSlotGridCalculator().Recalculate(moved, Area, animate: true);
        var end = Time.Now + seconds;
        // Waits slightly past the returned time, so that the last frame of the movement has been
        // played.
        RunUntil(() => Time.Now > end + 0.02);

        Assert.Equal(1.2f, seconds, 0.001);
        Assert.Equal(placed.Select(cell => cell.AnchoredPosition), moved.Select(cell => cell.AnchoredPosition));
        // The isometric projection turns a point (a, b) into x = 0.866 (a - b) and y = 0.5 (a +
        // b), here about 64.95 and 112.5.
        Assert.Equal(0.866f * (150 - 75), placed[0].AnchoredPosition.X, 0.1);
        Assert.Equal(0.5f * (150 + 75), placed[0].AnchoredPosition.Y, 0.1);
    }

    /// <summary>
    /// The 100 by 100 child is the content whose scale the calculators set; the cell around it is
    /// what they move.
    /// </summary>
    private static List<LayoutRect> Cells(int count) =>
        [.. Enumerable.Range(0, count)
            .Select(_ => new SceneObject().Holding(new SceneObject().Sized(100, 100)).PlaceIn().LayoutRect)];
}
