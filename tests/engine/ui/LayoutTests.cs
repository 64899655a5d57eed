/*
 * Checks automatic layout by building small trees, letting the engine step, and comparing the
 * resulting sizes and places with sums worked out by hand. Positions count from the parent's
 * centre with y upwards. The helpers supply fixed-size blocks and groups that shrink or grow to
 * fit their children.
 */
namespace Dudedu.Engine.Tests.UI;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void AFittedColumnFollowsItsChildrenAsTheyChange()
    {
        var column = Show(Fitted(new ColumnLayout { Spacing = 10, Padding = new Insets(5) })
            .Holding(Block(100, 40).As(out var first), Block(60, 20).As(out var second)));
        // Width is the widest child plus padding, 100 + 5 + 5. Height is 40 + 10 + 20 plus 10 of
        // padding.
        Assert.Equal(new Vector2(110, 80), column.LayoutRect.Size);
        // The top edge is at 40. Take off 5 of padding, the first block's 40 and 10 of spacing,
        // then half of this block's 20, which gives -25.
        Assert.Equal(new Vector3(0, -25, 0), second.Transform.LocalPosition);

        second.Sized(200, 30);
        Step();
        Assert.Equal(new Vector2(210, 90), column.LayoutRect.Size);

        first.Inactive();
        Step();
        // An inactive child takes its spacing away with it, so the height is 30 + 10.
        Assert.Equal(new Vector2(210, 40), column.LayoutRect.Size);

        second.With(new LayoutElement()).IgnoreLayout = true;
        Step();
        Assert.Equal(new Vector2(10, 10), column.LayoutRect.Size);
    }

    /// <summary>
    /// At 50 the minimums of 20 and 40 stay, though they overflow. At 130 the 70 left over covers
    /// half of the 80 and 60 still wanted, giving 60 and 70. At 280 both get 100 and the last 80 is
    /// split 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(50, 20, 40)]
    [InlineData(130, 60, 70)]
    [InlineData(280, 120, 160)]
    public void ARowGivesTheLeastThenThePreferredThenSharesTheRest(float width, float firstWidth, float secondWidth)
    {
        Show(new RowLayout().Sized(width, 10).Holding(Wish(20, 1).As(out var first), Wish(40, 3).As(out var second)));
        Assert.Equal((firstWidth, secondWidth), (first.LayoutRect.Size.X, second.LayoutRect.Size.X));

        static LayoutElement Wish(float min, float flexible) =>
            new() { MinSize = new Vector2(min), PreferredSize = new Vector2(100), FlexibleSize = new Vector2(flexible) };
    }

    [Fact]
    public void TextWrapsAtTheWidthItIsGivenAndItsColumnGrows()
    {
        var label = new Label { Text = "short" };
        var column = Show(Fitted(new ColumnLayout()).Sized(200, 0).Holding(new RowLayout().Holding(label)));
        var oneLine = column.LayoutRect.Size.Y;

        label.Text = "a sentence far too long for one line";
        // The rebuild starts at the label but must reach the column two levels up, since its
        // height is checked without a step in between.
        Layout.RebuildNow(label.LayoutRect);
        Assert.True(label.LineCount > 1);
        Assert.Equal(oneLine * label.LineCount, column.LayoutRect.Size.Y, tolerance: 0.1f);
    }

    [Fact]
    public void AGridCentresItsShortLastRow()
    {
        var grid = Show(Fitted(new GridLayout { Columns = 2, CellSize = new Vector2(50, 30), Spacing = new Vector2(10) })
            .Holding(new SceneObject(), new SceneObject(), new SceneObject()));
        // Two 50 by 30 cells with gaps of 10 make a grid of 110 by 70, so cell centres lie 30 and
        // 20 from the middle. The lone third cell sits at x = 0, not under the first column.
        Assert.Equal([new(-30, 20), new(30, 20), new(0, -20)], grid.SceneObject.Children.Select(PlaceOf));

        static Vector2 PlaceOf(SceneObject cell) => cell.Transform.LocalPosition.XY();
    }

    private static SceneObject Block(float width, float height) => new SceneObject().Sized(width, height);

    private static T Fitted<T>(T group) where T : LayoutGroup => group.And(new SizeFitter { FitWidth = true, FitHeight = true });
}
