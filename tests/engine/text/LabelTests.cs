/*
 * Tests labels from markup to pixels: which tags are taken out, how text wraps and shrinks, where
 * carets lie, and how letters, outlines and sprites are drawn. The layout tests read a label's
 * measurements directly, while the drawing tests Show it and sample colours around the centre.
 */
namespace Dudedu.Engine.Tests;

public sealed class LabelTests : PixelTest
{
    [Theory]
    [InlineData("<b>a</b><color=#ff0000>b</color><size=80%>c</size>", "abc")]
    [InlineData("a<br>b", "a\nb")]
    [InlineData("1 < 2 <odd> <size=x> <", "1 < 2 <odd> <size=x> <")]
    [InlineData("<noparse><b>a</noparse><b>b", "<b>ab")]
    [InlineData("<noparse><b>a", "<b>a")]
    [InlineData("</color></size>Příliš<>", "Příliš<>")]
    public void Only_known_tags_are_taken_out(string text, string read)
    {
        // A tag with an unknown name or a bad value stays as text. An unclosed noparse lasts to
        // the end, and closing tags with no opening are dropped.
        var label = new Label { Text = text };

        Assert.Equal(read, label.PlainText);
        Assert.Equal(read.Length, label.CharacterCount);
    }

    [Fact]
    public void Text_wraps_between_words_and_not_at_its_preferred_width()
    {
        var label = new Label { Text = "merge two cars" };
        label.Sized(label.Measure(Axis.Horizontal).Preferred, 40);
        Assert.Equal((1, false), (label.LineCount, label.Overflows));

        // At exactly its preferred width the text must stay on one line; 2 units less sends a word
        // to a second line, too tall for the height of 40.
        label.LayoutRect.SizeDelta -= new Vector2(2, 0);
        Assert.Equal((2, true), (label.LineCount, label.Overflows));
        Assert.Equal(2 * 1.21f * label.FontSize, label.Measure(Axis.Vertical).Preferred, 0.01f);
    }

    [Fact]
    public void Fitting_shrinks_no_further_than_the_least_size()
    {
        var label = new Label { Text = "1,234,567", FontSize = 60, FitToBox = true }.Sized(150, 80);
        Assert.InRange(label.TextSize.X, 140, 150.5f);
        Assert.False(label.Overflows);

        // Too narrow even at the least size, so the text stops shrinking and overflows.
        label.Sized(40, 80);
        Assert.Equal((label.MinFontSize, true), (label.ShownFontSize, label.Overflows));
    }

    [Fact]
    public void Carets_lie_between_the_letters()
    {
        var label = new Label { Text = "Wi ", Alignment = TextAlignment.Left }.Sized(200, 50);

        Assert.True(Vector2.Distance(new Vector2(-100, 0), label.CaretPosition(0)) < 0.01f);
        Assert.True(label.CaretPosition(3).X > label.CaretPosition(2).X);
        // Three characters have four caret places, the trailing space included. A point slightly
        // off a caret must lead back to it.
        Assert.All([0, 1, 2, 3], index => Assert.Equal(index, label.CaretIndexAt(label.CaretPosition(index) + Vector2.One)));
    }

    [Fact]
    public void The_colour_fills_the_letters_inside_their_outline_and_drop()
    {
        var look = FontMaterial.Outline with { OutlineColor = Color.Blue };
        Show(new Label { Text = "I", FontSize = 200, Color = Color.Red, FontMaterial = look }.As(out var label));
        // The outline reaches further down than up: 100 below the centre is blue, 100 above is
        // empty.
        AssertScreen((0, 0, Color.Red), (25, 0, Color.Blue), (0, -100, Color.Blue), (0, 100, Color.Black));

        label.Text = "<color=#00ff00>I</color>";
        label.Alpha = 0.5f;
        // Half of pure green over black, with no blue in it: the outline must not show through the
        // faded letter.
        AssertScreen((0, 0, new Color(0, 0.5f, 0)));

        label.MaxVisibleCharacters = 0;
        AssertScreen((0, 0, Color.Black));
    }

    [Fact]
    public void A_sprite_stands_in_the_line_with_a_tint_of_its_own()
    {
        Art.Sprite("icons/test-block", () =>
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><path d="M0 0h10v10H0z" fill="#ff0"/></svg>""");
        Show(new Label { Text = """<sprite name="test-block"><sprite name="test-block" color=#00ffff>""", FontSize = 100 });

        // The tint multiplies the sprite's yellow by cyan, which leaves green. The centre falls
        // between the two blocks.
        AssertScreen((-60, 50, Color.Yellow), (60, -50, Color.Green), (0, 0, Color.Black), (60, 60, Color.Black));
    }
}
