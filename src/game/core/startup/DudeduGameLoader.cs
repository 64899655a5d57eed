namespace Assets.Scripts.Core.Startup;

/// <summary>The game's own start-up steps: apply the player's settings, wait for the saves, open the main screen.</summary>
public sealed class DudeduGameLoader : GameLoader
{
    private const float VideoTimeoutSeconds = 5;

    /// <summary>True once the first screen change is under way; later changes show the loading overlay.</summary>
    public static bool IsFinished { get; private set; }

    protected override IEnumerator InitializeGame()
    {
        ApplySettings(SaveData.App);
        InitializationProgress = 0.2f;
        while (!SaveData.IsLoaded || GameMode.Current is not { SaveData.IsLoaded: true })
        {
            yield return null;
        }

        InitializationProgress = 0.5f;
        SaveData.App.AppOpenCount++;

        // The offline window is about to offer a video, so one gets a moment to arrive.
        if (AGame.Service<IAds>() is { } ads && !ads.IsRewardedVideoTurnedOff && OfflineEarnings.IsEligible())
        {
            for (var elapsed = 0f; elapsed <= VideoTimeoutSeconds; elapsed += Time.UnscaledDelta)
            {
                if (ads.IsRewardedVideoReady || Time.Scale <= 0)
                {
                    break;
                }

                InitializationProgress = Maths.Lerp(0.5f, 0.9f, elapsed / VideoTimeoutSeconds);
                yield return null;
            }
        }

        InitializationProgress = 1;
        RecorderInitializer.Initialize();
    }

    protected override IEnumerator OpenFirstScreen()
    {
        DudeduGame.ScreenMgr?.ChangeScreen(ScreenIDs.MAIN_SCREEN);
        yield return null;
        yield return null;
        IsFinished = true;
    }

    private static void ApplySettings(AppDataSO settings)
    {
        Sound.IsMuted = !settings.SoundsEnabled;
        Music.IsMuted = !settings.MusicEnabled;
        Music.CrossFadeSeconds = 0.5f;
        Music.Volume = 1;
        App.VerticalSync = false;
        App.TargetFrameRate = settings.LowFPSModeEnabled ? 30 : 60;
    }
}
