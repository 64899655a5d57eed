/*
 * Sets the app's target frame rate and saves it in the preferences, from which AGame applies it
 * again at the first scene load.
 */
namespace Quor.Utils.FrameRateSetting;

/// <summary>The frame rate that the player chose, remembered between runs.</summary>
public static class FrameRateSetter
{
    public const string TargetFpsID = "TargetFPS";

    /// <summary>What the preference reads as while nothing is saved.</summary>
    public const int DefaultSaveValue = int.MinValue;

    public static Signal<int> OnTargetFpsChanged { get; } = new();

    private static int SavedFps => Preferences.GetInt(TargetFpsID, DefaultSaveValue);

    public static int GetTargetFps() => App.TargetFrameRate;

    public static void SetTargetFps(int value)
    {
        App.TargetFrameRate = value;
        Preferences.SetInt(TargetFpsID, value);
        Preferences.Save();
        // Sends the rate read back from the app, not the argument.
        OnTargetFpsChanged.Dispatch(App.TargetFrameRate);
    }

    public static void SetDefaultFrameRate(int defaultValue)
    {
        // A default gives way to a saved choice and is not saved itself.
        if (SavedFps == DefaultSaveValue)
        {
            App.TargetFrameRate = defaultValue;
        }
    }

    internal static void ApplySavedFrameRate()
    {
        // Skips the unset marker as well as zero and negative values.
        if (SavedFps > 0)
        {
            App.TargetFrameRate = SavedFps;
        }
    }
}
