/*
 * Passes vibration requests to the host's vibrator once the save is loaded and while the player's
 * setting allows it, and otherwise, or with no vibrator found, does nothing.
 */
namespace Assets.Scripts.Shell.Widgets;

/// <summary>Haptic feedback, where the device has it and the player wants it.</summary>
public static class Vibrations
{
    public static bool VibrationsEnabled
    {
        get => SaveData.App.VibrationsEnabled;
        set => SaveData.App.VibrationsEnabled = value;
    }

    public static void Vibrate(long milliseconds)
    {
        // IsLoaded comes first because VibrationsEnabled reads the save.
        if (SaveData.IsLoaded && VibrationsEnabled)
        {
            Host.Find<IVibrator>()?.Vibrate(milliseconds);
        }
    }

    public static void Vibrate(long[] pattern, int repeat)
    {
        if (SaveData.IsLoaded && VibrationsEnabled)
        {
            Host.Find<IVibrator>()?.Vibrate(pattern, repeat);
        }
    }
}

/// <summary>A named length of vibration.</summary>
public sealed class VibrationIntensity(long milliseconds)
{
    private readonly long _duration = milliseconds;

    public static VibrationIntensity Light { get; } = new(9);

    public static VibrationIntensity Moderate { get; } = new(12);

    public static VibrationIntensity Strong { get; } = new(20);

    /// <summary>
    /// Lets a named strength go straight to Vibrate(long): Moderate arrives there as 12
    /// milliseconds.
    /// </summary>
    public static implicit operator long(VibrationIntensity intensity) => intensity._duration;
}
