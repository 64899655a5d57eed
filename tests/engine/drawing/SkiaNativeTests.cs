using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dudedu.Engine.Tests;

public sealed class SkiaNativeTests
{
    /// <summary>
    /// Triangles are handed to Skia, which copies as many corners, texture coordinates and colours as it is told, only where
    /// each of those is one a corner or left out, and every index is one of the corners: with each of them against an
    /// unreadable page, after it or before, what fits is copied and drawn, and what does not is refused before Skia reads it.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3, 2, true)]
    [InlineData(3, 0, 0, 2, true)]
    [InlineData(3, 3, 0, 2, true)]
    [InlineData(3, 3, 3, 3, false)]
    [InlineData(3, 3, 3, ushort.MaxValue, false)]
    [InlineData(3, 2, 3, 2, false)]
    [InlineData(3, 3, 2, 2, false)]
    [InlineData(3, 4, 3, 2, false)]
    [InlineData(0, 0, 0, 0, false)]
    public void Triangles_are_copied_only_where_their_corners_and_indices_fit(
        int corners, int coordinates, int colours, int lastIndex, bool fits)
    {
        Assert.SkipUnless(GuardedMemory.IsSupported, "guard pages need Linux");
        Isolated.Run(typeof(SkiaNativeTests), [corners, coordinates, colours, lastIndex, fits], () =>
        {
            foreach (var againstEnd in new[] { true, false })
            {
                using var positionMemory = new GuardedMemory(corners * 8, againstEnd);
                using var uvMemory = new GuardedMemory(coordinates * 8, againstEnd);
                using var colourMemory = new GuardedMemory(colours * 4, againstEnd);
                using var indexMemory = new GuardedMemory(3 * 2, againstEnd);
                var positions = MemoryMarshal.Cast<byte, Vector2>(positionMemory.Bytes);
                var uvs = MemoryMarshal.Cast<byte, Vector2>(uvMemory.Bytes);
                var colors = MemoryMarshal.Cast<byte, uint>(colourMemory.Bytes);
                var indices = MemoryMarshal.Cast<byte, ushort>(indexMemory.Bytes);
                new Vector2[] { new(1, 1), new(15, 1), new(1, 15) }.AsSpan(0, corners).CopyTo(positions);
                uvs.Fill(Vector2.Zero);
                colors.Fill(0xffff0000);
                (indices[0], indices[1], indices[2]) = (0, 1, (ushort)lastIndex);
                if (!fits)
                {
                    var (p, u, c, i) = (positionMemory, uvMemory, colourMemory, indexMemory);
                    Assert.Throws<ArgumentException>(() => SkiaNative.MakeVertices(
                        SKVertexMode.Triangles, Of<Vector2>(p), Of<Vector2>(u), Of<uint>(c), Of<ushort>(i)));
                    continue;
                }

                var triangles = SkiaNative.MakeVertices(SKVertexMode.Triangles, positions, uvs, colors, indices);
                Assert.NotEqual(0, triangles);
                using var bitmap = new SKBitmap(new SKImageInfo(16, 16, SKColorType.Bgra8888, SKAlphaType.Premul));
                bitmap.Erase(SKColors.Black);
                using (var canvas = new SKCanvas(bitmap))
                using (var paint = new SKPaint { Color = SKColors.White })
                {
                    SkiaNative.DrawVertices(canvas.Handle, triangles, SKBlendMode.Modulate, paint.Handle);
                }

                SkiaNative.ReleaseVertices(triangles);
                Assert.Equal(colours > 0 ? SKColors.Red : SKColors.White, bitmap.GetPixel(4, 4));
                Assert.Equal(SKColors.Black, bitmap.GetPixel(14, 14));
            }
        });
    }

    private static ReadOnlySpan<T> Of<T>(GuardedMemory memory)
        where T : struct => MemoryMarshal.Cast<byte, T>(memory.Bytes);
}
