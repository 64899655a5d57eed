namespace Dudedu.Desktop;

/// <summary>A window as the limit on its size sees it: its size in pixels, and a way to take it back.</summary>
internal interface ILimitedWindow
{
    /// <summary>The window's size in pixels, as the system last told it.</summary>
    (int Width, int Height) Pixels { get; }

    /// <summary>Asks the system for a size of at most this many pixels a side, and waits for its answer.</summary>
    void TakeBack(int largestSide);
}

/// <summary>
/// Keeps a window within the pixels that can be drawn. Where no window manager keeps the window to its largest size, a size
/// past it is taken back before anything is drawn at it, which OpenGL drawn in software does not live through, and so each
/// time it is asked, after any other size. Where a window manager keeps the window past it all the same, it is not tried
/// again at every frame, only once the size changes: the surface keeps the last size that it could draw.
/// </summary>
internal sealed class SizeLimit(int largestSide)
{
    /// <summary>The size past the largest that the window was last taken back from and kept, while it keeps it.</summary>
    private (int Width, int Height)? _keptPast;

    public int LargestSide => largestSide;

    /// <summary>The size in pixels that the window has once it is within the limit, or that it keeps past it.</summary>
    public (int Width, int Height) Fit(ILimitedWindow window)
    {
        var size = window.Pixels;
        if (IsWithin(size))
        {
            _keptPast = null;
            return size;
        }

        if (_keptPast == size)
        {
            return size;
        }

        window.TakeBack(largestSide);
        var taken = window.Pixels;
        _keptPast = IsWithin(taken) ? null : taken;
        return taken;
    }

    public bool IsWithin((int Width, int Height) size) => size.Width <= largestSide && size.Height <= largestSide;
}
