using System.Diagnostics.CodeAnalysis;

namespace Dudedu.Engine.Text;

/// <summary>
/// Shows text in its rectangle. Rich text knows the tags b, i, br, noparse, color=#rrggbb, size=30 (or 80%, +4) and
/// sprite name="coin" (art under icons/, or a whole art path; optionally color=#rrggbb).
/// </summary>
public sealed class Label : Graphic, ILayoutElement, ITextDisplay
{
    /// <summary>The empty room above and below a line, in font sizes, which may stick out of the box.</summary>
    private const float Leading = Font.LineHeight - 1;

    private const float OverflowTolerance = 0.5f;

    private static readonly Mesh Quad = new();

    private readonly TextLayout _layout = new();
    private TextTexture? _texture;
    private bool _isShaped;
    private Vector2? _arrangedFor;
    private float _shownSize;

    public Label() => RaycastTarget = false;

    [AllowNull]
    public string Text { get; set => Reshape(ref field, value ?? ""); } = "";

    public Font Font { get; set => Reshape(ref field, value); } = Font.Bold;
    public float FontSize { get; set => Reshape(ref field, value); } = 28;
    public FontMaterial FontMaterial { get; set; } = FontMaterial.Plain;
    public TextAlignment Alignment { get; set => Reshape(ref field, value); } = TextAlignment.Center;

    /// <summary>Whether tags are read. Turn it off for anything that a player typed.</summary>
    public bool RichText { get; set => Reshape(ref field, value); } = true;

    /// <summary>Whether lines break between words at the width of the box.</summary>
    public bool Wrap { get; set => Reshape(ref field, value); } = true;

    /// <summary>A multiple of the usual distance between lines.</summary>
    public float LineSpacing { get; set => Reshape(ref field, value); } = 1;

    /// <summary>Shrinks the text from <see cref="FontSize"/> as far as <see cref="MinFontSize"/> until it fits.</summary>
    public bool FitToBox { get; set => Reshape(ref field, value); }

    public float MinFontSize { get; set => Reshape(ref field, value); } = 18;

    /// <summary>Hides the characters after this many, without moving the others.</summary>
    public int MaxVisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>Letters, blanks and sprites, but not tags.</summary>
    public int CharacterCount => Arranged().Glyphs.Length;

    public int LineCount => Arranged().LineCount;

    /// <summary>The text as a player reads it, without tags and sprites.</summary>
    public string PlainText => string.Concat(Markup.Parse(Text, FontSize, RichText)
        .Select(run => run.IsBreak ? "\n" : Text.Substring(run.Start, run.Length)));

    /// <summary>The font size after fitting.</summary>
    public float ShownFontSize
    {
        get
        {
            Arranged();
            return _shownSize;
        }
    }

    /// <summary>The size of the lines as they are shown.</summary>
    public Vector2 TextSize => Arranged().Size * _shownSize;

    /// <summary>Whether the text sticks out of its box. A side of length 0 sets no limit.</summary>
    public bool Overflows => Arranged().Glyphs.Length > 0 && !Fits(Box);

    private Vector2 Box => LayoutRect.Rect.Size;

    /// <summary>The point of the box that the text clings to, from (0, 0) at the top left to (1, 1).</summary>
    private Vector2 Anchor => new Vector2((int)Alignment % 3, (int)Alignment / 3) / 2;

    /// <summary>Where the layout's origin lies in the rectangle.</summary>
    private Vector2 Origin
    {
        get
        {
            var rect = LayoutRect.Rect;
            return new Vector2(rect.X + rect.Width * Anchor.X, rect.YMax - (rect.Height - TextSize.Y) * Anchor.Y);
        }
    }

    public LayoutSize Measure(Axis axis)
    {
        Arrange(axis == Axis.Vertical ? Box.X : 0, FontSize);
        _arrangedFor = null;
        return LayoutSize.Prefer(Text.Length == 0 ? 0 : _layout.Size[(int)axis] * FontSize);
    }

    /// <summary>The middle of the caret before an index of <see cref="Text"/>, in the space of the rectangle.</summary>
    public Vector2 CaretPosition(int index)
    {
        var pen = Arranged().End;
        foreach (ref readonly var glyph in _layout.Glyphs)
        {
            if (glyph.TextIndex >= index)
            {
                pen = glyph.Position;
                break;
            }
        }

        return Origin + new Vector2(pen.X, Font.Ascent - Font.LineHeight / 2 - pen.Y) * _shownSize;
    }

    /// <summary>The index of <see cref="Text"/> whose caret is nearest to a point in the space of the rectangle.</summary>
    public int CaretIndexAt(Vector2 point)
    {
        var nearest = Text.Length;
        foreach (ref readonly var glyph in Arranged().Glyphs)
        {
            if (Vector2.Distance(point, CaretPosition(glyph.TextIndex)) < Vector2.Distance(point, CaretPosition(nearest)))
            {
                nearest = glyph.TextIndex;
            }
        }

        return nearest;
    }

    internal override void Draw(Painter painter, float alpha)
    {
        if (Alpha <= 0 || Text.Length == 0 || FontSize <= 0)
        {
            return;
        }

        var toPixels = Matrix3x2.CreateTranslation(Origin) * painter.ToPixels(Transform.WorldMatrix);
        var stretch = toPixels.AxisLengths() * painter.ExtraDetail / Display.Scale;
        var isUnscaled = Vector2.Distance(stretch, Vector2.One) < 0.003f && Math.Abs(toPixels.M12) < 1e-4f;
        var density = Display.Scale * (isUnscaled ? 1 : Detail.Oversampling * Math.Clamp(Detail.Step(stretch.Y), 0.5f, 4));
        var look = new TextLook(
            _shownSize * density, Color.WithAlpha(1), FontMaterial, Math.Max(0, MaxVisibleCharacters));
        var extent = TextTexture.Extent(_layout, Anchor.X, look);
        toPixels = Matrix3x2.CreateTranslation(extent.X, extent.Y) * Matrix3x2.CreateScale(1 / density) * toPixels;
        if (isUnscaled && painter.ExtraDetail < 1.001f)
        {
            // Pixel for pixel, text is as crisp as it can be.
            toPixels = new Matrix3x2(
                MathF.Round(toPixels.M11), 0, 0, MathF.Round(toPixels.M22), MathF.Round(toPixels.M31), MathF.Round(toPixels.M32));
        }

        var quad = new Rect(0, 0, extent.Width, extent.Height);
        if (painter.IsInSight(quad, toPixels))
        {
            (_texture ??= new TextTexture()).Update(_layout, extent, look);
            Quad.Clear();
            Quad.AddRect(quad, new Rect(0, 0, 1, 1), Color.White);
            painter.Draw(Quad, toPixels, _texture, Material, alpha * Alpha);
        }
    }

    protected override void OnDestroy() => _texture?.Release();

    private void Reshape<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
        {
            (_isShaped, _arrangedFor) = (false, null);
            SetLayoutDirty();
        }
    }

    private TextLayout Arranged()
    {
        var box = Box;
        if (_arrangedFor != box)
        {
            _arrangedFor = box;
            Arrange(box.X, FontSize);
            while (FitToBox && _shownSize > MinFontSize && !Fits(box))
            {
                Arrange(box.X, Math.Max(MinFontSize, _shownSize - 1));
            }

            _texture?.Release();
        }

        return _layout;
    }

    private void Arrange(float width, float size)
    {
        if (!_isShaped)
        {
            _layout.Shape(Text, Font, FontSize, RichText);
            _isShaped = true;
        }

        _shownSize = size;
        _layout.Arrange(Wrap && width > 0 ? width / size : float.PositiveInfinity, Anchor.X, LineSpacing);
    }

    private bool Fits(Vector2 box)
    {
        var excess = (_layout.Size - new Vector2(0, Leading)) * _shownSize - box;
        return (box.X <= 0 || excess.X <= OverflowTolerance) && (box.Y <= 0 || excess.Y <= OverflowTolerance);
    }
}

/// <summary>Where text lies in its box.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
