/*
 * Calls Skia's C functions on raw handles, so the caller does the reference counting that
 * SkiaSharp's wrapper objects would do. What the Make calls and snapshots return is a reference
 * the caller owns and gives back through the matching Release call, as TriangleBatch does when it
 * makes, draws and releases its vertices in turn. Only MakeVertices checks its input before going
 * native; elsewhere pointers and lengths pass through as given.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>The Skia calls of a steady frame, made directly because their managed wrappers allocate on every call.</summary>
internal static unsafe class SkiaNative
{
    /// <summary>
    /// The same native library that SkiaSharp loads, so the handles of its objects can be passed
    /// here.
    /// </summary>
    private const string Library = "libSkiaSharp";

    /// <summary>
    /// Triangles of the given corners, copied as Skia keeps them: without texture coordinates or colours where those are
    /// empty. Skia copies as many of each as it is told and takes every index as one of the corners, so a count or index
    /// that does not fit is refused here.
    /// </summary>
    /// <exception cref="ArgumentException">Where there are coordinates or colours but not one a corner, or an index is no corner.</exception>
    public static nint MakeVertices(
        SKVertexMode mode, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<uint> colors,
        ReadOnlySpan<ushort> indices)
    {
        // With 3 corners, the search looks for any index from 3 to 65535. Above 65535 corners
        // every ushort is a corner, and the search must be skipped because the cast would wrap:
        // 65536 would become 0 and refuse every index.
        var fits = (uvs.IsEmpty || uvs.Length == positions.Length) && (colors.IsEmpty || colors.Length == positions.Length)
            && (positions.Length > ushort.MaxValue || !indices.ContainsAnyInRange((ushort)positions.Length, ushort.MaxValue));
        if (!fits)
        {
            throw new ArgumentException(
                $"{indices.Length} indices of {positions.Length} corners with {uvs.Length} texture coordinates and "
                + $"{colors.Length} colours: one is missing or an index lies past them");
        }

        // Pinning an empty span gives a null pointer, which tells Skia that the channel is absent.
        // The pins need only last for the call, as Skia copies.
        fixed (Vector2* corners = positions, at = uvs)
        fixed (uint* shade = colors)
        fixed (ushort* corner = indices)
        {
            return MakeVerticesCopy(mode, positions.Length, corners, at, shade, indices.Length, corner);
        }
    }

    [DllImport(Library, EntryPoint = "sk_vertices_unref")]
    public static extern void ReleaseVertices(nint vertices);

    /// <summary>
    /// The mode combines vertex colours with the paint's shader, not the result with the canvas;
    /// Modulate multiplies the two.
    /// </summary>
    [DllImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    public static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_image_rect")]
    public static extern void DrawImage(nint canvas, nint image, SKRect* from, SKRect* to, SKSamplingOptions* how, nint paint);

    /// <summary>
    /// The length counts bytes, not characters: five UTF-16 units are 10. The y is that of the
    /// baseline.
    /// </summary>
    [DllImport(Library, EntryPoint = "sk_canvas_draw_simple_text")]
    public static extern void DrawText(
        nint canvas, void* text, nint bytes, SKTextEncoding encoding, float x, float y, nint font, nint paint);

    [DllImport(Library, EntryPoint = "sk_surface_new_image_snapshot")]
    public static extern nint Snapshot(nint surface);

    [DllImport(Library, EntryPoint = "sk_surface_new_image_snapshot_with_crop")]
    public static extern nint Snapshot(nint surface, SKRectI* part);

    /// <summary>
    /// The pixels are copied, so the pixmap's memory may change or go afterwards.
    /// </summary>
    [DllImport(Library, EntryPoint = "sk_image_new_raster_copy_with_pixmap")]
    public static extern nint CopyImage(nint pixmap);

    /// <summary>
    /// Native bool is one byte, while the default marshalling would read four. On true the pixmap
    /// points into the image's own pixels, so the image must be held while they are read.
    /// </summary>
    [DllImport(Library, EntryPoint = "sk_image_peek_pixels")]
    [return: MarshalAs(UnmanagedType.I1)]
    public static extern bool PeekPixels(nint image, nint pixmap);

    /// <summary>
    /// Adds a reference, to be matched by one more ReleaseImage.
    /// </summary>
    [DllImport(Library, EntryPoint = "sk_image_ref")]
    public static extern void HoldImage(nint image);

    [DllImport(Library, EntryPoint = "sk_image_unref")]
    public static extern void ReleaseImage(nint image);

    [DllImport(Library, EntryPoint = "sk_image_make_shader")]
    public static extern nint MakeImageShader(
        nint image, SKShaderTileMode x, SKShaderTileMode y, SKSamplingOptions* how, SKMatrix* matrix);

    /// <summary>
    /// The uniforms are a data handle, as MakeData returns, not a pointer to the values.
    /// </summary>
    [DllImport(Library, EntryPoint = "sk_runtimeeffect_make_shader")]
    public static extern nint MakeEffectShader(nint effect, nint uniforms, nint* children, nint childCount, SKMatrix* matrix);

    [DllImport(Library, EntryPoint = "sk_runtimeeffect_get_uniform_from_index")]
    public static extern void DescribeUniform(nint effect, int index, UniformInfo* info);

    [DllImport(Library, EntryPoint = "sk_shader_unref")]
    public static extern void ReleaseShader(nint shader);

    /// <summary>
    /// The paint takes its own reference; passing 0 drops it, as TriangleBatch.Flush does after
    /// drawing.
    /// </summary>
    [DllImport(Library, EntryPoint = "sk_paint_set_shader")]
    public static extern void SetShader(nint paint, nint shader);

    /// <summary>
    /// Skia reads 20 floats, four rows of five, and is told no length, so the array must hold them
    /// all.
    /// </summary>
    [DllImport(Library, EntryPoint = "sk_colorfilter_new_color_matrix")]
    public static extern nint MakeColorMatrix(float* matrix);

    [DllImport(Library, EntryPoint = "sk_colorfilter_new_mode")]
    public static extern nint MakeBlendFilter(uint argb, SKBlendMode mode);

    [DllImport(Library, EntryPoint = "sk_colorfilter_unref")]
    public static extern void ReleaseColorFilter(nint filter);

    [DllImport(Library, EntryPoint = "sk_paint_set_colorfilter")]
    public static extern void SetColorFilter(nint paint, nint filter);

    [DllImport(Library, EntryPoint = "sk_picture_recorder_end_recording_as_drawable")]
    public static extern nint EndRecordingAsDrawable(nint recorder);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_drawable")]
    public static extern void DrawDrawable(nint canvas, nint drawable, SKMatrix* matrix);

    /// <summary>
    /// Plays the content into the canvas at once, whereas DrawDrawable hands over the drawable
    /// itself, which a recording canvas can keep by reference.
    /// </summary>
    [DllImport(Library, EntryPoint = "sk_drawable_draw")]
    public static extern void PlayDrawable(nint drawable, nint canvas, SKMatrix* matrix);

    [DllImport(Library, EntryPoint = "sk_drawable_unref")]
    public static extern void ReleaseDrawable(nint drawable);

    /// <summary>
    /// Copies the bytes, so the source buffer can be reused straight after.
    /// </summary>
    [DllImport(Library, EntryPoint = "sk_data_new_with_copy")]
    public static extern nint MakeData(void* bytes, nint length);

    [DllImport(Library, EntryPoint = "sk_data_unref")]
    public static extern void ReleaseData(nint data);

    /// <summary>
    /// One count covers positions, coordinates and colours, which is why MakeVertices compares
    /// their lengths first.
    /// </summary>
    [DllImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeVerticesCopy(
        SKVertexMode mode, int count, Vector2* positions, Vector2* uvs, uint* colors, int indexCount, ushort* indices);

    /// <summary>
    /// Skia writes into this through DescribeUniform, so order and sizes must match the native
    /// struct: in a 64-bit process 24 bytes of pointer-sized fields and 12 of ints, padded to 40.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct UniformInfo
    {
        public nint Name;
        public nint NameLength;
        /// <summary>
        /// Where the value starts, in bytes, within the effect's uniform data.
        /// </summary>
        public nint Offset;
        public int Type;
        public int Count;
        public int Flags;
    }
}
