namespace Dudedu.Engine.Platform;

/// <summary>Measures how far the player has moved the device's clock between periods of play.</summary>
public interface IDeviceTime
{
    /// <summary>The seconds by which the device's clock is ahead of true time.</summary>
    long OffsetSeconds { get; }

    /// <summary>True when nothing was measured, so the device's clock has to be trusted.</summary>
    bool IsUsingSystemTime { get; }

    void StartPeriod();

    void EndPeriod();
}
