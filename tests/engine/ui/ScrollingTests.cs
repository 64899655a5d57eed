/*
 * Checks scrolling by drag, fling, wheel and code, and a list that recycles its row views. The
 * constructor builds a view 400 high over content 1000 high, so the scroll range is 600. Positions
 * grow downwards from 0 at the top, and tests advance time with Run to let motion settle.
 */
namespace Dudedu.Engine.Tests.UI;

public sealed class ScrollingTests : UiTest
{
    private readonly ScrollView _view;

    public ScrollingTests()
    {
        // Anchor and pivot at the top edge make the content hang from the top of the viewport,
        // which is scroll position 0.
        var content = new SceneObject("Content").Anchored(0.5f, 1).Pivoted(0.5f, 1).Sized(300, 1000);
        var viewport = new Image().Sized(300, 400).And(new RectMask()).Holding(content);
        _view = Show(viewport.With(new ScrollView { Content = content.LayoutRect, Viewport = viewport.LayoutRect }));
    }

    [Fact]
    public void DraggingFromAButtonScrollsFlingsOnAndDoesNotClick()
    {
        var clicks = 0;
        var button = new Button().And(new Image()).Stretched().PlaceIn(_view.Content);
        button.Clicked.AddListener(() => clicks++);
        Press(0, 0);
        Move(0, 20);
        Move(0, 70);
        // The first 20 units start the drag and are not scrolled, leaving 70 - 20 = 50.
        Assert.Equal(50, _view.Position, tolerance: 0.01f);
        Assert.False(button.IsPressed);

        Release(0, 70);
        Run(3);
        // The speed at release carries the content on for at least another 50 units but not past
        // the end.
        Assert.InRange(_view.Position, 100, _view.Range);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ContentPulledPastTheStartSpringsBack()
    {
        Press(0, 100);
        Move(0, 80);
        Move(0, -120);
        // The pointer goes 200 past the start, and the content follows by less because it resists
        // being pulled over the edge.
        Assert.InRange(_view.Position, -199, -1);
        Release(0, -120);
        Run(2);
        // The normalized position runs the other way: 1 at the start.
        Assert.Equal((0, 1), (_view.Position, _view.NormalizedPosition));
    }

    [Fact]
    public void TheWheelStopsAtTheEndAndDoesNothingWhileTheViewIsDisabled()
    {
        Feed(() => Pointer.Wheel(Point(0, 0), new Vector2(0, -50)));
        Run(1);
        Assert.Equal(600, _view.Position, tolerance: 0.01f);

        _view.Enabled = false;
        Feed(() => Pointer.Wheel(Point(0, 0), new Vector2(0, 1)));
        // Enabling the view again before time runs shows that the ignored wheel input was dropped,
        // not kept for later.
        _view.Enabled = true;
        Run(1);
        Assert.Equal(600, _view.Position, tolerance: 0.01f);
    }

    [Fact]
    public void ARecyclingListShowsTheRowsInSightWithAFewViews()
    {
        var list = _view.With(new RecyclingList { ScrollView = _view, Spacing = 10, Source = new Numbers(1000) });
        list.Reload();
        // Spacing lies between rows, so there is one gap fewer than rows; the viewport's 400 comes
        // off because it is already in sight.
        Assert.Equal(1000 * 90 + 999 * 10 - 400, list.ScrollSize);

        list.ScrollPosition = 50_050;
        // Rows start 100 apart. The window from 50,050 to 50,450 cuts into row 500, which ends at
        // 50,090, and into row 504, which starts at 50,400.
        Assert.Equal([500, 501, 502, 503, 504], list.VisibleRows.Cast<NumberRow>().Select(row => row.Number).Order());
        Assert.Equal(-50_000, list.VisibleRows.Single(row => row.Index == 500).LayoutRect.OffsetMax.Y);
        // Views made for the top of the list were reused after the jump, so there are no more than
        // the rows in sight.
        Assert.Equal(5, _view.Content.ChildCount);

        list.Source = new Numbers(2);
        list.Reload();
        // Two rows are 190 high and fit the viewport, so the position falls back to 0. Spare views
        // may stay as inactive children, hence the count of active ones.
        Assert.Equal((0, 2), (list.ScrollPosition, _view.Content.SceneObject.Children.Count(row => row.ActiveSelf)));
    }

    private sealed class NumberRow : ListRow
    {
        public int Number { get; set; }
    }

    private sealed record Numbers(int RowCount) : IListSource
    {
        /// <summary>
        /// Static, so both sources in the test take rows from the same template.
        /// </summary>
        private static readonly Template<NumberRow> RowTemplate = new(() => new NumberRow());

        public float RowHeight(int index) => 90;

        public ListRow RowAt(RecyclingList list, int index)
        {
            var row = list.TakeRow(RowTemplate);
            row.Number = index;
            return row;
        }
    }
}
