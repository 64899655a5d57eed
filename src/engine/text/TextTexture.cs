/*
 * Extent works out the rectangle a label needs, and Update draws the layout's glyphs into it,
 * layer by layer, on a scratch surface shared by all labels, then keeps a snapshot of the used
 * corner as the label's own picture. The layout measures in font sizes with y down, the canvas in
 * pixels with y down, and the extent in pixels with y up. Paint, scratch surface and sprite mesh
 * are static, so only one label can be drawn at a time.
 */
using SkiaSharp;

namespace Dudedu.Engine.Text;

/// <summary>The picture of a label with its outline, so that a label costs one quad and fades as one thing.</summary>
internal sealed unsafe class TextTexture() : Texture(1, 1)
{
    /// <summary>Room for accents and overhangs outside the lines, in font sizes.</summary>
    private const float Overhang = 0.1f;

    private const float ItalicSlant = -0.2f;
    /// <summary>
    /// How far the middle of a line at scale 1 lies above its baseline, in font sizes.
    /// </summary>
    private const float MiddleOfCapitals = Font.Ascent - Font.LineHeight / 2;
    /// <summary>
    /// In pixels. A larger picture keeps its top left corner and loses what lies beyond the right
    /// and bottom edges.
    /// </summary>
    private const int LongestSide = 4096;

    private static readonly SKPaint Paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private static readonly Painter SpritePainter = new();
    private static readonly Mesh SpriteMesh = new();
    private static SKSurface? _scratch;
    private static SKSizeI _scratchSize;

    private readonly Picture _picture = new();
    private TextLook _look;
    /// <summary>
    /// The layout's origin inside the picture, in pixels from the top left corner, y down.
    /// </summary>
    private Vector2 _origin;

    public override void Release() => _picture.Release();

    /// <summary>What the picture would cover, in pixels from the layout's origin, y up.</summary>
    public static Rect Extent(TextLayout layout, float alignment, in TextLook look)
    {
        var margin = (look.Material.Reach + Overhang) * layout.GreatestScale * look.PixelSize + 1;
        var size = layout.Size * look.PixelSize;

        // The first baseline lies on a whole pixel, which keeps the feet of the letters crisp.
        var baseline = Font.Ascent * look.PixelSize;
        // With a baseline at 30.4 and a margin of 5, top becomes 5.6, which puts the baseline 36
        // whole pixels below the picture's top.
        var top = MathF.Ceiling(baseline + margin) - baseline;
        var width = Math.Min(LongestSide, MathF.Ceiling(size.X + 2 * margin));
        var height = Math.Min(LongestSide, MathF.Ceiling(size.Y + top + margin));
        return new Rect(-size.X * alignment - margin, top - height, width, height);
    }

    /// <summary>
    /// The extent must come from Extent for the same layout and look, since it sets both the
    /// picture's size and the origin of the glyphs.
    /// </summary>
    public void Update(TextLayout layout, Rect extent, in TextLook look)
    {
        // The layout is not compared: while a picture is held, new text with an equal look is not
        // drawn.
        if (!_picture.IsEmpty && look == _look)
        {
            return;
        }

        (_look, _origin) = (look, new Vector2(-extent.X, extent.YMax));
        (Width, Height) = ((int)extent.Width, (int)extent.Height);
        var area = SKRectI.Create(Width, Height);
        var surface = Scratch(Width, Height);
        var canvas = surface.Canvas;
        // The scratch surface may be larger and hold another label's pixels. The clip limits
        // clearing and drawing to this label's area, and must be undone before the next label.
        canvas.Save();
        canvas.ClipRect(area);
        canvas.Clear();
        DrawLayers(canvas, layout.Glyphs[..Math.Min(look.VisibleGlyphs, layout.Glyphs.Length)]);
        canvas.Restore();
        _picture.Hold(SkiaNative.Snapshot(surface.Handle, &area), Width, Height);
    }

    internal override Picture PictureFor(Vector2 shownSize) => _picture;

    private static SKSurface Scratch(int width, int height)
    {
        // Each side only grows, with 64 pixels to spare: a 264 by 164 surface asked for 300 by 50
        // becomes 364 by 164.
        if (_scratch is null || _scratchSize.Width < width || _scratchSize.Height < height)
        {
            _scratch?.Dispose();
            _scratchSize = new SKSizeI(Math.Max(width + 64, _scratchSize.Width), Math.Max(height + 64, _scratchSize.Height));
            _scratch = SKSurface.Create(SkiaConversions.PixelFormat(_scratchSize.Width, _scratchSize.Height));
        }

        return _scratch;
    }

    /// <summary>
    /// Layers go from back to front, each across all letters, so no letter's outline covers its
    /// neighbour's face.
    /// </summary>
    private void DrawLayers(SKCanvas canvas, ReadOnlySpan<Glyph> glyphs)
    {
        var material = _look.Material;
        if (material.GlowRadius > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, material.GlowRadius * _look.PixelSize / 3.5f);
            Paint.MaskFilter = blur;
            DrawLetters(canvas, glyphs, material.GlowColor, material.OutlineWidth + material.GlowRadius / 3, 0);
            // The paint is shared and the filter is about to be disposed, so it must be taken off
            // before the next layer.
            Paint.MaskFilter = null;
        }

        if (material.Drop != 0)
        {
            DrawLetters(canvas, glyphs, material.OutlineColor, material.OutlineWidth, material.Drop);
        }

        if (material.OutlineWidth > 0)
        {
            DrawLetters(canvas, glyphs, material.OutlineColor, material.OutlineWidth, 0);
        }

        // With no colour given, each letter takes its tag's colour or else the label's; the layers
        // behind ignore tag colours.
        DrawLetters(canvas, glyphs, null, 0, 0);
        foreach (ref readonly var glyph in glyphs)
        {
            if (glyph.Sprite is { } sprite)
            {
                DrawSprite(canvas, glyph, sprite);
            }
        }
    }

    private void DrawLetters(SKCanvas canvas, ReadOnlySpan<Glyph> glyphs, Color? color, float outline, float drop)
    {
        // A stroke of width 0 would still draw a hairline in Skia, so letters without an outline
        // are only filled.
        Paint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        foreach (ref readonly var glyph in glyphs)
        {
            if (glyph.IsBlank || glyph.Sprite is not null)
            {
                continue;
            }

            var (id, font, size) = (glyph.Id, glyph.Font.Outlines, _look.PixelSize * glyph.Scale);
            // The drop grows with the letter's own size and points down.
            var at = _origin + (glyph.Position + glyph.Offset) * _look.PixelSize + new Vector2(0, drop * size);
            (font.Size, font.SkewX) = (size, glyph.IsItalic ? ItalicSlant : 0);
            (Paint.Color, Paint.StrokeWidth) = ((color ?? glyph.Color ?? _look.Color).ToSkia(), 2 * outline * size);
            // The stroke is centred on the contour, so its width is twice the outline: 0.05 at 40
            // pixels strokes 4, of which 2 show outside.
            SkiaNative.DrawText(
                canvas.Handle, &id, sizeof(ushort), SKTextEncoding.GlyphId, at.X, at.Y, font.Handle, Paint.Handle);
        }
    }

    private void DrawSprite(SKCanvas canvas, in Glyph glyph, Sprite sprite)
    {
        // The sprite keeps its proportions: 64 by 32 at scale 1 becomes 2.2 by 1.1 font sizes.
        var size = sprite.Size * (TextLayout.SpriteHeight * glyph.Scale / sprite.Size.Y);
        var bottom = MiddleOfCapitals * glyph.Scale - size.Y / 2 - glyph.Position.Y;
        SpriteMesh.Clear();
        SpriteMesh.AddRect(
            new Rect(glyph.Position.X + glyph.Offset.X, bottom, size.X, size.Y), sprite.Uv, glyph.Color ?? Color.White);
        // The mesh is in font sizes with y up; the matrix scales it to pixels and flips it about
        // the layout's origin.
        SpritePainter.Begin(canvas, new Matrix3x2(_look.PixelSize, 0, 0, -_look.PixelSize, _origin.X, _origin.Y));
        SpritePainter.Draw(SpriteMesh, Matrix4x4.Identity, sprite.Texture, null, 1);
    }
}

/// <summary>Everything besides the layout that the picture of a label depends on; the font size is in pixels.</summary>
internal readonly record struct TextLook(float PixelSize, Color Color, FontMaterial Material, int VisibleGlyphs);
