/*
 * Keeps one Skia paint and alters only what differs from the last call: the colour filter when
 * matrix or tint changes, the blending when mode or program changes. Each Prepare returns the same
 * paint, so its result holds only until the next call. Painter therefore flushes its batch, which
 * prepares this paint too, before preparing it for a rectangle.
 */
using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>A reusable Skia paint that takes on the colour matrix and the blending of a shader pass.</summary>
internal sealed class MaterialPaint
{
    private readonly SKPaint _paint = new();
    private ShaderPass _current;
    private Color _tint = Color.White;

    public SKPaint Prepare(in ShaderPass pass) => Prepare(pass, Color.White);

    /// <summary>The tint counts only for a pass without a colour matrix.</summary>
    public SKPaint Prepare(in ShaderPass pass, Color tint)
    {
        if (pass.ColorMatrix != _current.ColorMatrix || tint != _tint)
        {
            // A matrix wins over the tint. Modulate multiplies channel by channel, so a tint with
            // red 0.5 halves red; white would change nothing and needs no filter.
            var filter = pass.ColorMatrix is { } matrix ? MakeFilter(matrix)
                : tint == Color.White ? 0
                : SkiaNative.MakeBlendFilter((uint)tint.ToSkia(), SKBlendMode.Modulate);
            SkiaNative.SetColorFilter(_paint.Handle, filter);
            SkiaNative.ReleaseColorFilter(filter);
        }

        if (pass.Blend != _current.Blend || pass.BlendProgram != _current.BlendProgram)
        {
            // Setting the mode also replaces a blender left by an earlier pass, so it must come
            // before the new blender is set.
            _paint.BlendMode = ToSkia(pass.Blend);
            if (pass.BlendProgram is not null)
            {
                _paint.Blender = ShaderProgram.CompileBlender(pass.BlendProgram);
            }
        }

        (_current, _tint, _paint.IsAntialias) = (pass, tint, false);
        return _paint;
    }

    private static SKBlendMode ToSkia(BlendFunction blend) => blend switch
    {
        BlendFunction.Replace => SKBlendMode.Src,
        BlendFunction.Add => SKBlendMode.Plus,
        BlendFunction.Multiply => SKBlendMode.Multiply,
        BlendFunction.Screen => SKBlendMode.Screen,
        BlendFunction.Overlay => SKBlendMode.Overlay,
        BlendFunction.Darken => SKBlendMode.Darken,
        BlendFunction.Lighten => SKBlendMode.Lighten,
        BlendFunction.ColorDodge => SKBlendMode.ColorDodge,
        BlendFunction.ColorBurn => SKBlendMode.ColorBurn,
        BlendFunction.HardLight => SKBlendMode.HardLight,
        BlendFunction.SoftLight => SKBlendMode.SoftLight,
        BlendFunction.Difference => SKBlendMode.Difference,
        BlendFunction.Exclusion => SKBlendMode.Exclusion,
        BlendFunction.Hue => SKBlendMode.Hue,
        BlendFunction.Saturation => SKBlendMode.Saturation,
        BlendFunction.Color => SKBlendMode.Color,
        BlendFunction.Luminosity => SKBlendMode.Luminosity,
        _ => SKBlendMode.SrcOver,
    };

    private static unsafe nint MakeFilter(ColorMatrix matrix)
    {
        var (m, offset) = matrix;
        // Vectors multiply from the left, so each matrix column becomes a Skia row, its offset
        // fifth: red = M11·r + M21·g + M31·b + M41·a + offset.X.
        var rows = stackalloc float[]
        {
            m.M11, m.M21, m.M31, m.M41, offset.X,
            m.M12, m.M22, m.M32, m.M42, offset.Y,
            m.M13, m.M23, m.M33, m.M43, offset.Z,
            m.M14, m.M24, m.M34, m.M44, offset.W,
        };
        return SkiaNative.MakeColorMatrix(rows);
    }
}
