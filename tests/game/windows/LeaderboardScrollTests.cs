using Assets.Scripts.Windows.Leaderboards;

namespace Dudedu.Game.Tests.Windows;

public sealed class LeaderboardScrollTests
{
    // The window's own list: 8 above and below the rows, 10 between them, rows 56 high.
    private static readonly Insets Padding = new(12, 8, 18, 8);

    [Theory]
    [InlineData(0, 25, 500, 0)] // the first row cannot be brought down to the middle
    [InlineData(5, 25, 500, 78)]
    [InlineData(12, 25, 500, 540)]
    [InlineData(20, 25, 500, 1068)]
    [InlineData(22, 25, 500, 1156)] // the last rows stop at the list's end: 1656 high, less the viewport
    [InlineData(24, 25, 500, 1156)]
    [InlineData(25, 25, 500, 1156)] // a player below the top sees the page's end
    [InlineData(4, 5, 500, 0)] // a list shorter than its viewport does not scroll
    [InlineData(4, 5, 300, 36)]
    [InlineData(0, 0, 500, 0)]
    public void ARowIsBroughtToTheMiddleWithinTheListsEnds(int index, int count, float viewport, float expected) =>
        Assert.Equal(expected, LeaderboardsDisplayController.ScrollPosForEntry(index, count, Padding, 10, 56, viewport), 3);
}
