using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>
/// Draws a whole picture straight into pixels in main memory, placed by any matrix without perspective, filtered bilinearly
/// with its edges clamped and blended over what is there, eight pixels at a time: each pixel as exact filtering gives it,
/// faded and blended as Skia does for 8-bit colours. A turned picture comes out as Skia draws it, to within two levels;
/// Skia's routines for it work on four pixels at a time at most. Upright, Skia mixes the four pixels around a point in
/// sixteenths, some levels off exact filtering.
/// </summary>
internal static unsafe class DirectSampling
{
    public static bool IsSupported => Avx2.IsSupported && Fma.IsSupported;

    /// <summary>
    /// Draws the picture's pixels onto the rectangle <paramref name="to"/> placed by <paramref name="matrix"/>, at an opacity
    /// of 0 to 255, within the areas of <paramref name="clip"/> that lie within <paramref name="within"/>. With smooth edges,
    /// a pixel that the rectangle covers in part is covered by that part; without, a pixel is drawn where its middle lies
    /// within the rectangle. False, with nothing drawn, for a matrix that leaves nothing to see or a picture under two pixels
    /// wide.
    /// </summary>
    public static bool Draw(
        in PixelRows target, in PixelRows picture, ReadOnlySpan<PixelArea> clip, SKRectI within, in SKMatrix matrix, SKRect to,
        int opacity, bool hasSmoothEdges)
    {
        if (!Suits(picture, matrix, to) || !matrix.TryInvert(out var inverse))
        {
            return false;
        }

        // From the target's pixels to the picture's.
        var map = SKMatrix.CreateScale(picture.Width / to.Width, picture.Height / to.Height)
            .PreConcat(SKMatrix.CreateTranslation(-to.Left, -to.Top)).PreConcat(inverse);
        var placement = new Placement(map, picture, opacity, hasSmoothEdges);
        var bounds = matrix.MapRect(to);

        // Upright and with hard edges, Skia fills the pixels from the rectangle's edges rounded to whole ones.
        var reach = placement.IsUpright && !hasSmoothEdges
            ? new SKRectI(Round(bounds.Left), Round(bounds.Top), Round(bounds.Right), Round(bounds.Bottom))
            : new SKRectI(
                (int)MathF.Floor(bounds.Left), (int)MathF.Floor(bounds.Top), (int)MathF.Ceiling(bounds.Right),
                (int)MathF.Ceiling(bounds.Bottom));
        reach.Intersect(within);
        var reachable = new PixelArea(reach.Left, reach.Top, reach.Width, reach.Height);
        var pixels = new PixelPairs(picture);
        foreach (var area in clip)
        {
            var part = target.Clip(area.Intersect(reachable));
            for (var y = part.Y; y < part.Bottom; y++)
            {
                DrawRow(target.Pixels(part, y), pixels, placement, y, part.X);
            }
        }

        return true;
    }

    /// <summary>Whether <see cref="Draw"/> draws the picture so placed, instead of leaving it to Skia.</summary>
    public static bool Suits(in PixelRows picture, in SKMatrix matrix, SKRect to) =>
        to.Width > 0 && to.Height > 0 && PixelPairs.Fits(picture) && matrix.TryInvert(out _);

    /// <summary>Halves rounded up, as Skia rounds the edges of what it fills.</summary>
    private static int Round(float value) => (int)MathF.Floor(value + 0.5f);

    /// <param name="target">The row's pixels from <paramref name="left"/> on, as far as they are drawn.</param>
    private static void DrawRow(Span<uint> target, in PixelPairs picture, in Placement placement, int y, int left)
    {
        // The picture's coordinates of the middle of the row's pixel at x = 0, and their change from one pixel to the next.
        ref readonly var map = ref placement.Map;
        var middle = y + 0.5f;
        var startU = Vector256.Create((map.SkewX * middle) + map.TransX + (map.ScaleX * 0.5f));
        var startV = Vector256.Create((map.ScaleY * middle) + map.TransY + (map.SkewY * 0.5f));
        var (stepU, stepV) = (Vector256.Create(map.ScaleX), Vector256.Create(map.SkewY));
        var (width, height, lastPair) = (placement.Width, placement.Height, placement.LastPair);
        var right = left + target.Length;
        var (half, end) = (Vector256.Create(0.5f), Vector256.Create((float)right));
        var lanes = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
        var row = (uint*)Unsafe.AsPointer(ref MemoryMarshal.GetReference(target)) - left;
        for (var x = left; x < right; x += 8)
        {
            var column = Vector256.Create((float)x) + lanes;
            var u = Fma.MultiplyAdd(stepU, column, startU);
            var v = Fma.MultiplyAdd(stepV, column, startV);

            // How much of each pixel the rectangle covers, of 255.
            var (coverage, inside) = placement.HasSmoothEdges ? placement.Coverage(u, v)
                : placement.IsUpright ? (Vector256.Create(255f), Vector256<float>.AllBitsSet)
                : (Vector256.Create(255f), Avx.CompareGreaterThanOrEqual(u, Vector256<float>.Zero) & Avx.CompareLessThan(u, width)
                    & Avx.CompareGreaterThanOrEqual(v, Vector256<float>.Zero) & Avx.CompareLessThan(v, height));
            inside &= Avx.CompareLessThan(column, end);
            if (Avx.TestZ(inside, inside))
            {
                continue;
            }

            // The four pixels around the point, mixed by how far it lies from the first of them, and rounded to a level. Each
            // row's two pixels lie side by side and are fetched together; at the picture's edges, both are the edge's.
            var (fromU, fromV) = (u - half, v - half);
            var (floorU, floorV) = (Avx.RoundToNegativeInfinity(fromU), Avx.RoundToNegativeInfinity(fromV));
            var (across, down) = (fromU - floorU, fromV - floorV);
            var x0 = Avx.ConvertToVector256Int32WithTruncation(Vector256.Max(floorU, Vector256.Create(-1f)));
            var isBefore = Avx2.CompareGreaterThan(Vector256<int>.Zero, x0).AsSingle();
            across = Avx.BlendVariable(across, Vector256<float>.Zero, isBefore);
            across = Avx.BlendVariable(across, Vector256<float>.One, Avx2.CompareGreaterThan(x0, lastPair).AsSingle());
            var top = Avx.ConvertToVector256Int32WithTruncation(fromV);
            var bottom = Avx.ConvertToVector256Int32WithTruncation(fromV + Vector256<float>.One);
            var pixels = picture.Around(top, bottom, x0, placement.IsNarrow);

            // Whole vectors within the part are read and written whole: masked moves are slow on some processors.
            var isWhole = x + 8 <= right;
            var destination = isWhole ? Avx.LoadVector256((int*)(row + x)) : Avx2.MaskLoad((int*)(row + x), inside.AsInt32());
            var alpha = placement.Faded(Sample(pixels, across, down, 24), coverage);
            var keep = Vector256.Create(255f) - alpha;
            var result = Over(destination, placement.Faded(Sample(pixels, across, down, 0), coverage), keep, 0)
                | Over(destination, placement.Faded(Sample(pixels, across, down, 8), coverage), keep, 8)
                | Over(destination, placement.Faded(Sample(pixels, across, down, 16), coverage), keep, 16)
                | Over(destination, alpha, keep, 24);
            if (isWhole)
            {
                Avx.Store((int*)(row + x), Avx2.BlendVariable(destination, result, inside.AsInt32()));
            }
            else
            {
                Avx2.MaskStore((int*)(row + x), inside.AsInt32(), result);
            }
        }
    }

    /// <summary>One channel of the four pixels, mixed by the point's place among them and rounded to a level.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Sample(
        (Vector256<int> TopLeft, Vector256<int> TopRight, Vector256<int> BottomLeft, Vector256<int> BottomRight) pixels,
        Vector256<float> across, Vector256<float> down, int shift)
    {
        var upper = Lerp(Channel(pixels.TopLeft, shift), Channel(pixels.TopRight, shift), across);
        var lower = Lerp(Channel(pixels.BottomLeft, shift), Channel(pixels.BottomRight, shift), across);
        return Avx.RoundToNearestInteger(Lerp(upper, lower, down));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Lerp(Vector256<float> from, Vector256<float> to, Vector256<float> amount) =>
        Fma.MultiplyAdd(to - from, amount, from);

    /// <summary>(v + 255) / 256, which Skia's routines for 8-bit colours take for v / 255.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> DivideBy255(Vector256<float> value) =>
        Avx.RoundToNegativeInfinity((value + Vector256.Create(255f)) * Vector256.Create(1 / 256f));

    /// <summary>One channel of what is there, kept by the given share of 255, under the new one's, and put in its byte.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Over(Vector256<int> there, Vector256<float> color, Vector256<float> keep, int shift)
    {
        var blended = Avx.ConvertToVector256Int32WithTruncation(color + DivideBy255(Channel(there, shift) * keep));
        return Vector256.Min(blended, Vector256.Create(255)) << shift;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Channel(Vector256<int> pixels, int shift) =>
        Avx.ConvertToVector256Single((pixels >>> shift) & Vector256.Create(0xff));

    /// <summary>Where a picture lies on the target and how it is drawn there: what each of its rows needs.</summary>
    private readonly struct Placement
    {
        public readonly SKMatrix Map;
        public readonly bool HasSmoothEdges;

        /// <summary>Whether the picture is only scaled and moved, so that a row maps from the same rows of it.</summary>
        public readonly bool IsUpright;

        /// <summary>Whether, upright and facing the same way, eight pixels of a row map from fewer than 16 of its own.</summary>
        public readonly bool IsNarrow;

        /// <summary>The picture's size, and the last of its columns that begins a pair.</summary>
        public readonly Vector256<float> Width;
        public readonly Vector256<float> Height;
        public readonly Vector256<int> LastPair;
        private readonly Vector256<float> _opacity;
        private readonly bool _isFaded;
        private readonly Edge _across;
        private readonly Edge _down;

        /// <summary>How far from its edges a pixel's middle lies at least where the rectangle covers all of it.</summary>
        private readonly Vector256<float> _wholeWithin;

        public Placement(in SKMatrix map, in PixelRows picture, int opacity, bool hasSmoothEdges)
        {
            (Map, HasSmoothEdges, _opacity, _isFaded) = (map, hasSmoothEdges, Vector256.Create((float)opacity), opacity < 255);
            IsUpright = map.SkewX == 0 && map.SkewY == 0;
            IsNarrow = IsUpright && map.ScaleX > 0 && map.ScaleX < 2;
            (_across, _down) = (new Edge(map.ScaleX, map.SkewX), new Edge(map.SkewY, map.ScaleY));
            (Width, Height) = (Vector256.Create((float)picture.Width), Vector256.Create((float)picture.Height));
            LastPair = Vector256.Create(picture.Width - 2);
            _wholeWithin = Vector256.Max(_across.Reach, _down.Reach);
        }

        /// <summary>
        /// The share of 255 of each pixel that the rectangle covers, and which pixels it touches, from the picture's coordinates
        /// of their middles. The share is that which each edge leaves, exact for a pixel that only one edge crosses.
        /// </summary>
        public (Vector256<float> Coverage, Vector256<float> Touched) Coverage(Vector256<float> u, Vector256<float> v)
        {
            var (left, right) = (_across.Distance(u), _across.Distance(Width - u));
            var (top, bottom) = (_down.Distance(v), _down.Distance(Height - v));
            var nearest = Vector256.Min(Vector256.Min(left, right), Vector256.Min(top, bottom));
            if (Avx.MoveMask(Avx.CompareGreaterThanOrEqual(nearest, _wholeWithin)) == 0xff)
            {
                return (Vector256.Create(255f), Vector256<float>.AllBitsSet);
            }

            var share = _across.Covered(left) * _across.Covered(right) * _down.Covered(top) * _down.Covered(bottom);
            var coverage = Avx.RoundToNearestInteger(share * Vector256.Create(255f));
            return (coverage, Avx.CompareGreaterThan(coverage, Vector256<float>.Zero));
        }

        /// <summary>A channel scaled by the opacity and by the pixel's coverage.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector256<float> Faded(Vector256<float> channel, Vector256<float> coverage)
        {
            channel = _isFaded ? DivideBy255(channel * _opacity) : channel;
            return HasSmoothEdges ? DivideBy255(channel * coverage) : channel;
        }
    }

    /// <summary>
    /// The edges along which one of a picture's coordinates is constant, as they cross pixels: a pixel's square on one side of
    /// such a line, at a distance d of its middle, covers 0.5 + d/a of it where the line crosses two opposite sides, and a
    /// triangle where it cuts a corner, with a and b the larger and smaller part of the line's normal.
    /// </summary>
    private readonly struct Edge
    {
        /// <summary>How far from the line a pixel's middle may lie for the line to cross the pixel.</summary>
        public readonly Vector256<float> Reach;

        private readonly Vector256<float> _toPixels;
        private readonly Vector256<float> _straight;
        private readonly Vector256<float> _perA;
        private readonly Vector256<float> _perTwoAB;

        /// <param name="perX">How much the coordinate changes from one pixel to the next across.</param>
        /// <param name="perY">The same downward.</param>
        public Edge(float perX, float perY)
        {
            var length = MathF.Sqrt((perX * perX) + (perY * perY));
            var (a, b) = (Math.Max(Math.Abs(perX), Math.Abs(perY)) / length, Math.Min(Math.Abs(perX), Math.Abs(perY)) / length);
            (Reach, _straight) = (Vector256.Create((a + b) / 2), Vector256.Create((a - b) / 2));
            (_toPixels, _perA) = (Vector256.Create(1 / length), Vector256.Create(1 / a));
            _perTwoAB = Vector256.Create(1 / Math.Max(2 * a * b, 1e-6f));
        }

        /// <summary>How far, in pixels, a point lies within the edge at which the coordinate is 0, from its coordinate.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector256<float> Distance(Vector256<float> coordinate) => coordinate * _toPixels;

        /// <summary>The share of a pixel on the inner side of the edge, from its middle's distance.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector256<float> Covered(Vector256<float> distance)
        {
            var straight = Fma.MultiplyAdd(distance, _perA, Vector256.Create(0.5f));
            var outer = Vector256.Max(distance + Reach, Vector256<float>.Zero);
            var inner = Vector256.Max(Reach - distance, Vector256<float>.Zero);
            var corner = Avx.BlendVariable(
                outer * outer * _perTwoAB, Vector256<float>.One - (inner * inner * _perTwoAB),
                Avx.CompareGreaterThan(distance, Vector256<float>.Zero));
            var isStraight = Avx.CompareLessThanOrEqual(Vector256.Abs(distance), _straight);
            var share = Avx.BlendVariable(corner, straight, isStraight);
            return Vector256.Min(Vector256.Max(share, Vector256<float>.Zero), Vector256<float>.One);
        }
    }
}
