namespace Assets.Scripts.Services.Recording;

/// <summary>Decides once for each player whether their play is recorded, and starts the recorder for those chosen.</summary>
public static class RecorderInitializer
{
    public static void Initialize()
    {
        if (GlobalData.Get<RecorderSettings>() is { ApiKey: { Length: > 0 } apiKey })
        {
            RemoteConfigFetcher.GetRecord<RecorderConfig>(
                "recorder_config", config => SaveData.DoWhenLoaded(() => StartIfChosen(config, apiKey)));
        }
    }

    private static void StartIfChosen(RecorderConfig config, string apiKey)
    {
        SaveData.App.IsUserTrackedByRecorder ??= config.Enabled && config.AllowNewUsers && Rng.Value <= config.ChanceToRecordUser;
        if (SaveData.App.IsUserTrackedByRecorder == true && config.Enabled)
        {
            Host.Get<IRecorder>().SetUpAndStart(apiKey);
        }
    }
}

/// <summary>The project key of the recorder; without one nothing is recorded.</summary>
public sealed class RecorderSettings : DataAsset
{
    public string? ApiKey { get; init; }
}

/// <summary>Whether recording may run, and which share (0 to 1) of the players not yet decided on is chosen.</summary>
public sealed record RecorderConfig(bool Enabled, bool AllowNewUsers, float ChanceToRecordUser);
