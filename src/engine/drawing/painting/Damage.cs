using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Dudedu.Engine.Drawing;

/// <summary>
/// Finds the parts of a picture kept from the last frame that the next one would draw differently. Every drawing step is
/// summed up in a hash of all that decides its pixels, and laid over the square tiles that it may touch; a tile whose steps
/// are the same as in the last frame, in the same order, has the same pixels, as each step changes a pixel by what was
/// there before and its own inputs alone. A step that gives every pixel of a tile a value of its own, whatever was there,
/// starts the tile's sum afresh, so that what lies under it changes nothing; and a step whose changed tiles all lie under
/// such a cover later on need not be drawn.
/// </summary>
internal sealed class Damage
{
    public const int Tile = 16;

    private const ulong Seed = 0x243f6a8885a308d3;
    private const ulong CoverSeed = 0x13198a2e03707344;
    private const int Uncovered = int.MinValue;

    /// <summary>Fewer hidden tiles than these are not worth the clipping that would leave them out.</summary>
    private const int LeastHiddenTiles = 8;

    private readonly SKRegion _region = new();
    private readonly SKRegion _unhidden = new();
    private readonly List<int> _coverOrders = [];
    private ulong[] _now = [];
    private ulong[] _before = [];
    private PixelArea[] _changed = [];
    private PixelArea[] _unhiddenAreas = [];
    private int _unhiddenCount;
    private bool[] _isChanged = [];

    /// <summary>For each tile, the order of the last step that covers it whole in this frame.</summary>
    private int[] _coveredBy = [];

    /// <summary>The later covers that <see cref="_unhidden"/> leaves out: those after this order.</summary>
    private int _unhiddenAfter;
    private int _changedCount;
    private int _columns;
    private int _rows;
    private int _width;
    private int _height;
    private bool _isAllChanged = true;

    /// <summary>The parts drawn anew by the latest frame, in rectangles of whole tiles that do not overlap.</summary>
    public ReadOnlySpan<PixelArea> Changed => _changed.AsSpan(0, _changedCount);

    /// <summary>The changed tiles that the latest <see cref="ClipToUnhidden"/> clipped to, in rectangles that do not overlap.</summary>
    public ReadOnlySpan<PixelArea> Unhidden => _unhiddenAreas.AsSpan(0, _unhiddenCount);

    /// <summary>The same as one region, to clip the drawing to.</summary>
    public SKRegion Region => _region;

    /// <summary>The pixels in <see cref="Changed"/>.</summary>
    public long ChangedPixels { get; private set; }

    public static ulong Mix(ulong hash, ulong value) => BitOperations.RotateLeft((hash ^ value) * 0x9e3779b97f4a7c15, 29);

    public static ulong Mix(ulong hash, float value) => Mix(hash, BitConverter.SingleToUInt32Bits(value));

    public static ulong Mix(ulong hash, SKRect rect) => Mix(Mix(Mix(Mix(hash, rect.Left), rect.Top), rect.Right), rect.Bottom);

    public static ulong Mix(ulong hash, in SKMatrix matrix) => Mix(Mix(Mix(Mix(Mix(Mix(
        hash, matrix.ScaleX), matrix.SkewX), matrix.TransX), matrix.SkewY), matrix.ScaleY), matrix.TransY);

    public static ulong Mix(ulong hash, in Matrix3x2 matrix) => Mix(Mix(Mix(Mix(Mix(Mix(
        hash, matrix.M11), matrix.M12), matrix.M21), matrix.M22), matrix.M31), matrix.M32);

    public static ulong Mix(ulong hash, SKSamplingOptions how) => Mix(Mix(Mix(Mix(Mix(Mix(
        hash, (ulong)how.Filter), (ulong)how.Mipmap), how.UseCubic ? 1UL : 0), how.Cubic.B), how.Cubic.C), (ulong)how.MaxAniso);

    /// <summary>Takes in what a picture sampled by texture coordinates depends on.</summary>
    public static ulong MixSampler(ulong hash, Picture picture, Texture texture, TextureTiling tiling)
    {
        hash = Mix(Mix(Mix(hash, (ulong)picture.Id), (ulong)texture.Wrap), texture.Sampling);
        return Mix(Mix(Mix(Mix(hash, tiling.Scale.X), tiling.Scale.Y), tiling.Offset.X), tiling.Offset.Y);
    }

    /// <summary>Takes in what a shader pass's colour filter and blending depend on.</summary>
    public static ulong Mix(ulong hash, in ShaderPass pass, Color tint)
    {
        hash = Mix(Mix(Mix(hash, (ulong)pass.Blend), (ulong)RuntimeHelpers.GetHashCode(pass.BlendProgram)), (ulong)tint.ToSkia());
        if (pass.ColorMatrix is { } colors)
        {
            var (m, offset) = colors;
            for (var i = 0; i < 16; i++)
            {
                hash = Mix(hash, m[i / 4, i % 4]);
            }

            hash = Mix(Mix(Mix(Mix(hash, offset.X), offset.Y), offset.Z), offset.W);
        }

        return hash;
    }

    /// <summary>Starts a frame of this size; a new size changes everything.</summary>
    public void Begin(int width, int height)
    {
        if (width != _width || height != _height)
        {
            (_width, _height, _columns, _rows) = (width, height, (width + Tile - 1) / Tile, (height + Tile - 1) / Tile);
            (_now, _before, _changed) = (new ulong[_columns * _rows], new ulong[_columns * _rows], new PixelArea[_columns * _rows]);
            _unhiddenAreas = new PixelArea[_columns * _rows];
            (_isChanged, _coveredBy) = (new bool[_columns * _rows], new int[_columns * _rows]);
            _isAllChanged = true;
        }

        (_now, _before) = (_before, _now);
        Array.Fill(_now, Seed);
        Array.Fill(_coveredBy, Uncovered);
        _coverOrders.Clear();
    }

    /// <summary>The next frame is drawn whole, as when the pixels kept were changed by something else.</summary>
    public void ChangeAll() => _isAllChanged = true;

    /// <summary>A drawing step that may change any pixel within the bounds, and only those.</summary>
    public void Add(SKRect bounds, ulong hash)
    {
        var left = Math.Max(0, (int)MathF.Floor(bounds.Left));
        var top = Math.Max(0, (int)MathF.Floor(bounds.Top));
        var right = Math.Min(_width, (int)MathF.Ceiling(bounds.Right));
        var bottom = Math.Min(_height, (int)MathF.Ceiling(bounds.Bottom));
        if (left >= right || top >= bottom || float.IsNaN(bounds.Left + bounds.Top + bounds.Right + bounds.Bottom))
        {
            return;
        }

        var (firstColumn, lastColumn) = (left / Tile, (right - 1) / Tile);
        for (var row = top / Tile; row <= (bottom - 1) / Tile; row++)
        {
            var tiles = _now.AsSpan((row * _columns) + firstColumn, lastColumn - firstColumn + 1);
            for (var i = 0; i < tiles.Length; i++)
            {
                tiles[i] = Mix(tiles[i], hash);
            }
        }
    }

    /// <summary>
    /// A step of this order, already added, that gives every pixel within the area a value that depends on its own inputs
    /// alone: the tiles that lie wholly in it (within the frame) owe nothing to the steps before.
    /// </summary>
    public void Cover(SKRectI pixels, ulong hash, int order)
    {
        var (left, top) = (Math.Max(0, pixels.Left), Math.Max(0, pixels.Top));
        var (right, bottom) = (Math.Min(_width, pixels.Right), Math.Min(_height, pixels.Bottom));
        var (firstColumn, firstRow) = ((left + Tile - 1) / Tile, (top + Tile - 1) / Tile);
        var lastColumn = (right == _width ? _columns : right / Tile) - 1;
        var lastRow = (bottom == _height ? _rows : bottom / Tile) - 1;
        if (left >= right || top >= bottom || firstColumn > lastColumn || firstRow > lastRow)
        {
            return;
        }

        hash = Mix(CoverSeed, hash);
        for (var row = firstRow; row <= lastRow; row++)
        {
            var start = (row * _columns) + firstColumn;
            _now.AsSpan(start, lastColumn - firstColumn + 1).Fill(hash);
            _coveredBy.AsSpan(start, lastColumn - firstColumn + 1).Fill(order);
        }

        if (_coverOrders.Count == 0 || _coverOrders[^1] < order)
        {
            _coverOrders.Add(order);
        }
    }

    /// <summary>
    /// Whether a step of this order within the bounds can change any pixel of the latest frame: whether any pixel within
    /// them, or those around them, changed in a tile that no later step covers whole.
    /// </summary>
    public Reach Reaches(SKRect bounds, int order)
    {
        var left = Math.Max(0, (int)MathF.Floor(bounds.Left) - 1);
        var top = Math.Max(0, (int)MathF.Floor(bounds.Top) - 1);
        var right = Math.Min(_width, (int)MathF.Ceiling(bounds.Right) + 1);
        var bottom = Math.Min(_height, (int)MathF.Ceiling(bounds.Bottom) + 1);
        var (isShown, hidden) = (false, 0);
        for (var row = top / Tile; row <= (bottom - 1) / Tile && left < right && !(isShown && hidden >= LeastHiddenTiles); row++)
        {
            var start = (row * _columns) + (left / Tile);
            var changed = _isChanged.AsSpan(start, ((right - 1) / Tile) - (left / Tile) + 1);
            for (var i = changed.IndexOf(true); i >= 0 && i < changed.Length; i++)
            {
                if (changed[i])
                {
                    (isShown, hidden) = _coveredBy[start + i] > order ? (isShown, hidden + 1) : (true, hidden);
                }
            }
        }

        return float.IsNaN(bounds.Left + bounds.Top + bounds.Right + bounds.Bottom) ? Reach.Shown
            : !isShown ? Reach.Nowhere
            : hidden >= LeastHiddenTiles ? Reach.PartlyHidden
            : Reach.Shown;
    }

    /// <summary>Clips the canvas to the changed tiles that no step after this order covers whole.</summary>
    public void ClipToUnhidden(SKCanvas canvas, int order)
    {
        // The tiles are the same for every order up to the next cover.
        var next = _coverOrders.BinarySearch(order + 1);
        var after = next >= 0 || ~next >= _coverOrders.Count ? order : _coverOrders[~next] - 1;
        if (after != _unhiddenAfter)
        {
            _unhiddenAfter = after;
            _unhidden.SetEmpty();
            _unhiddenCount = 0;
            for (var row = 0; row < _rows; row++)
            {
                for (var column = 0; column < _columns; column++)
                {
                    if (IsUnhidden(row, column))
                    {
                        var first = column;
                        while (column + 1 < _columns && IsUnhidden(row, column + 1))
                        {
                            column++;
                        }

                        var rect = new SKRectI(first * Tile, row * Tile, (column + 1) * Tile, (row + 1) * Tile);
                        _unhidden.Op(rect, SKRegionOperation.Union);
                        _unhiddenAreas[_unhiddenCount++] = new PixelArea(rect.Left, rect.Top, rect.Width, rect.Height);
                    }
                }
            }
        }

        canvas.ClipRegion(_unhidden);

        bool IsUnhidden(int row, int column) =>
            _isChanged[(row * _columns) + column] && _coveredBy[(row * _columns) + column] <= after;
    }

    /// <summary>Compares the frame's tiles with the last frame's, and gathers those that differ.</summary>
    public void Finish()
    {
        _changedCount = 0;
        ChangedPixels = 0;
        for (var i = 0; i < _now.Length; i++)
        {
            _isChanged[i] = _isAllChanged || _now[i] != _before[i];
        }

        _region.SetEmpty();
        for (var row = 0; row < _rows; row++)
        {
            for (var column = 0; column < _columns; column++)
            {
                if (!_isAllChanged && _now[(row * _columns) + column] == _before[(row * _columns) + column])
                {
                    continue;
                }

                var first = column;
                while (column + 1 < _columns && (_isAllChanged
                    || _now[(row * _columns) + column + 1] != _before[(row * _columns) + column + 1]))
                {
                    column++;
                }

                var (left, top) = (first * Tile, row * Tile);
                var run = new PixelArea(left, top, Math.Min(_width, (column + 1) * Tile) - left, Math.Min(_height, top + Tile) - top);
                if (!Extends(run))
                {
                    _changed[_changedCount++] = run;
                }
            }
        }

        foreach (var area in Changed)
        {
            ChangedPixels += (long)area.Width * area.Height;
            _region.Op(new SKRectI(area.X, area.Y, area.X + area.Width, area.Y + area.Height), SKRegionOperation.Union);
        }

        _isAllChanged = false;
        _unhiddenAfter = Uncovered;
    }

    /// <summary>Lengthens a rectangle that ends on the row above and spans the same columns, if there is one.</summary>
    private bool Extends(PixelArea run)
    {
        for (var i = 0; i < _changedCount; i++)
        {
            ref var area = ref _changed[i];
            if (area.X == run.X && area.Width == run.Width && area.Y + area.Height == run.Y)
            {
                area = area with { Height = area.Height + run.Height };
                return true;
            }
        }

        return false;
    }
}

/// <summary>What a step can change of a frame drawn over the last one.</summary>
internal enum Reach
{
    Nowhere,
    Shown,

    /// <summary>Enough of the changed tiles that it reaches lie under a later step that covers them whole to clip them away.</summary>
    PartlyHidden,
}
