namespace Dudedu.Engine.Platform;

/// <summary>The device's haptic motor.</summary>
public interface IVibrator
{
    void Vibrate(long milliseconds);

    /// <summary>Alternates pauses and pulses, looping from <paramref name="repeat"/> unless it is -1.</summary>
    void Vibrate(long[] pattern, int repeat);
}
