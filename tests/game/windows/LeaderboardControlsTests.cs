using Assets.Scripts.Windows.Leaderboards;

namespace Dudedu.Game.Tests.Windows;

public sealed class LeaderboardControlsTests
{
    // Pages of 25, as in the window. The rule and the one the window had before differ on a single page and on a page that
    // begins exactly a page before the end; the other rows read the same under both.
    [Theory]
    [InlineData(1, 25, false, true)] // a single page keeps its steps forward
    [InlineData(1, 10, false, true)]
    [InlineData(26, 51, true, false)] // 26 ≥ 51 − 25
    [InlineData(76, 101, true, false)]
    [InlineData(1, 26, false, true)]
    [InlineData(1, 100, false, true)]
    [InlineData(26, 100, true, true)]
    [InlineData(51, 100, true, true)]
    [InlineData(76, 100, true, false)]
    [InlineData(26, 50, true, false)]
    [InlineData(51, 101, true, true)]
    public void TheFirstPageTurnsOffOnlyTheStepsBack(int startPosition, int rowCount, bool back, bool forward) =>
        Assert.Equal((back, forward), LeaderboardsDisplayController.PageControls(startPosition, rowCount, 25));

    // Pages of 25, as in the window. A position past the rows, as a player's below the top is, takes the last row's page,
    // which the board fills with the last 25 rows. A top of one row more than whole pages has a last page of its own: its
    // last row would be left out if a position past the rows took the row before the last.
    [Theory]
    [InlineData(1, 100, 1)]
    [InlineData(25, 100, 1)]
    [InlineData(26, 100, 26)]
    [InlineData(100, 100, 76)] // the player on the last row
    [InlineData(150, 100, 76)] // the player below the top
    [InlineData(101, 101, 101)] // the player on the last row, which is alone on its page
    [InlineData(150, 101, 101)] // the player below the top sees #101 too
    [InlineData(176, 101, 101)] // a step past the end
    [InlineData(-49, 101, 1)] // a step back past the start
    [InlineData(26, 26, 26)]
    [InlineData(30, 10, 1)] // a top shorter than a page
    [InlineData(5, 1, 1)]
    public void APageBeginsAtItsFirstPositionAndNoFurtherThanTheLastRowsPage(int position, int rowCount, int start) =>
        Assert.Equal(start, LeaderboardsDisplayController.PageStart(position, rowCount, 25));

    // With no timer to go by, all three show; the other states read as they did before.
    [Theory]
    [InlineData(TimerState.Undefined, false, true, true, true)]
    [InlineData(TimerState.Undefined, true, true, true, true)]
    [InlineData(TimerState.NotRunning, false, true, true, true)]
    [InlineData(TimerState.NotRunning, true, true, true, true)]
    [InlineData(TimerState.Running, true, true, false, false)]
    [InlineData(TimerState.Running, false, false, true, true)]
    [InlineData(TimerState.Expired, false, false, true, false)]
    [InlineData(TimerState.Expired, true, false, true, false)]
    public void WithNoEventTimerTheEventTabShowsAllThree(
        TimerState state, bool isEventRunning, bool running, bool ended, bool countdown) =>
        Assert.Equal((running, ended, countdown), LeaderboardsDisplayController.EventSetups(state, isEventRunning));
}
