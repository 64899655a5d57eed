namespace Quor.DataStructures;

/// <summary>The width and height of a grid, in cells.</summary>
public record struct Size(int Width, int Height)
{
    public readonly int Length => Width * Height;

    public readonly bool Contains(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

    public readonly bool Contains((int X, int Y) point) => Contains(point.X, point.Y);

    public override readonly int GetHashCode() => Width ^ Height;

    public override readonly string ToString() => $"({Width}, {Height})";
}
