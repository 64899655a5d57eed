using Assets.Scripts.Windows.Leaderboards;

namespace Dudedu.Game.Tests.Windows;

public sealed class LeaderboardControlsTests
{
    // Pages of 25 with steps of one page and of four, as in the window, and pages of 50. From whichever page the window
    // shows first, the steps it allows reach every row, and a step is allowed exactly when it leads to another page: a top
    // one row more than whole pages keeps its last row within reach, and a single page has no step at all.
    [Theory]
    [InlineData(1, 25)] // the player alone, the least a board holds
    [InlineData(24, 25)]
    [InlineData(25, 25)] // exactly one page
    [InlineData(26, 25)] // a page and one
    [InlineData(50, 25)] // two whole pages
    [InlineData(51, 25)]
    [InlineData(100, 25)] // the top as shipped
    [InlineData(101, 25)]
    [InlineData(100, 50)]
    [InlineData(101, 50)]
    public void EveryRowIsReachedAndNoStepLeadsNowhere(int rowCount, int perPage)
    {
        int[] steps = [-4 * perPage, -perPage, perPage, 4 * perPage];
        var firstPages = Enumerable.Range(0, (rowCount + perPage - 1) / perPage).Select(page => page * perPage + 1);
        foreach (var first in firstPages)
        {
            var shown = new HashSet<int>();
            var toShow = new Queue<int>([first]);
            while (toShow.TryDequeue(out var start))
            {
                if (!shown.Add(start))
                {
                    continue;
                }

                var (back, forward) = LeaderboardsDisplayController.PageControls(start, rowCount, perPage);
                foreach (var step in steps)
                {
                    var next = LeaderboardsDisplayController.PageStart(start + step, rowCount, perPage);
                    var allowed = step < 0 ? back : forward;
                    Assert.True(allowed == (next != start), $"The step of {step} from #{start} is allowed: {allowed}, and leads to #{next}");
                    if (allowed)
                    {
                        toShow.Enqueue(next);
                    }
                }
            }

            // The board fills a short last page with the rows before it, which reaches no row more.
            var rows = shown.SelectMany(start => Enumerable.Range(start, Math.Min(perPage, rowCount - start + 1)));
            Assert.Equal(Enumerable.Range(1, rowCount), rows.Distinct().Order());
        }
    }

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
