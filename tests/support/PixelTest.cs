namespace Dudedu.TestSupport;

/// <summary>An engine test that looks at what is drawn. Points are in canvas units from the middle of the screen.</summary>
public abstract class PixelTest : EngineTest
{
    /// <summary>A square of 100 units: red at the top left, green at the top right, blue and white below them.</summary>
    protected static Sprite Quarters => Svg(100, 100, """
        <path d="M0 0h50v50H0z" fill="#f00"/><path d="M50 0h50v50H50z" fill="#0f0"/>
        <path d="M0 50h50v50H0z" fill="#00f"/><path d="M50 50h50v50H50z" fill="#fff"/>
        """);

    protected static Sprite Svg(int width, int height, string body, string attributes = "") =>
        Sprite.FromSvg($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" {attributes}>{body}</svg>""");

    protected static Canvas Show(params SceneObject?[] children) => new Canvas().Holding(children).PlaceIn();

    protected static Image Square(Color color, float side = 100) => new Image { Color = color }.Sized(side, side);

    /// <summary>Draws the screen, which is black where nothing covers it, and checks the colour at each point.</summary>
    protected static void AssertScreen(params (int X, int Y, Color Color)[] expected)
    {
        var picture = Display.Capture();
        foreach (var (x, y, color) in expected)
        {
            AssertColor(color, picture.GetPixel(Screen.Width / 2 + x, Screen.Height / 2 + y), $"at {x}, {y}");
        }
    }

    /// <summary>The pixels that a surface on the CPU drew, row after row.</summary>
    protected static byte[] PixelsOf(DrawSurface surface)
    {
        var rows = surface.Rows;
        var pixels = new byte[rows.Width * rows.PixelBytes * rows.Height];
        for (var y = 0; y < rows.Height; y++)
        {
            rows.Bytes(rows.Bounds, y).CopyTo(pixels.AsSpan(y * rows.Width * rows.PixelBytes));
        }

        return pixels;
    }

    protected static void AssertColor(Color expected, Color actual, string where = "") =>
        Assert.True((expected - actual).ToVector().Length() < 0.03f, $"Expected {expected} but found {actual} {where}");
}
