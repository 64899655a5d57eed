using static SDL.SDL3;

namespace Dudedu.Desktop;

/// <summary>Holds frames to the rate that the game asks for.</summary>
internal sealed class FramePacer
{
    private const int DefaultRate = 60;
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong _nextFrameAt;

    public void WaitForNextFrame()
    {
        var rate = App.TargetFrameRate > 0 ? App.TargetFrameRate : DefaultRate;
        var now = SDL_GetTicksNS();

        // Counting from the last deadline keeps the rate exact; a late frame is not made up for.
        _nextFrameAt = Math.Max(_nextFrameAt + NanosecondsPerSecond / (ulong)rate, now);
        SDL_DelayNS(_nextFrameAt - now);
    }
}
