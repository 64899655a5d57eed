namespace Quor.Utils;

/// <summary>Holds a routine for a number of frames.</summary>
public sealed class WaitForFrames(int frameCount) : Wait
{
    private int _remainingFrames = frameCount >= 1
        ? frameCount
        : throw new ArgumentOutOfRangeException(nameof(frameCount), "Cannot wait for less that 1 frame");

    public override bool IsDone => _remainingFrames-- <= 0;
}
