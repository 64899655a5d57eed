namespace Assets.Scripts.Shell.Reports;

/// <summary>A short piece of story: who speaks, and the messages in their order.</summary>
public sealed class SoldierReportPreset : DataAsset
{
    public Sprite? Avatar { get; init; }

    public Sprite? MessageIcon { get; init; }

    public bool RichTextEnabled { get; init; }

    public ScrambleMode ScrambleMode { get; init; }

    /// <summary>Used only with <see cref="ScrambleMode.Custom"/>.</summary>
    public string? ScrambleChars { get; init; }

    public IReadOnlyList<SoldierReportMessage> Messages { get; init; } = [];
}

public sealed record SoldierReportMessage(
    GameModeTermSelector MessageTerm, Sprite? AvatarOverride = null, Sprite? MessageIconOverride = null);

/// <summary>Ties a report to the unit level whose discovery brings it up.</summary>
public sealed class SoldierReportEntry
{
    public int Level { get; set; } = -1;

    public required SoldierReportPreset ReportPreset { get; init; }

    public bool OverrideLvlFromRemoteConfig { get; init; }

    public string RemoteConfigID { get; init; } = "";

    public void RefreshLevel()
    {
        if (OverrideLvlFromRemoteConfig && RemoteConfigID.Length > 0)
        {
            RemoteConfigFetcher.GetInt(RemoteConfigID, level => Level = level);
        }
    }
}
