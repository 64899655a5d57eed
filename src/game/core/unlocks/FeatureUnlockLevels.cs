using System.Diagnostics.CodeAnalysis;

namespace Assets.Scripts.Core.Unlocks;

/// <summary>The unit level at which one feature opens.</summary>
public sealed record FeatureUnlockLevelData(string FeatureID, int[]? UnlockLevels)
{
    private const int LaterEntryOffset = 9;

    /// <summary>A negative last entry means never; an entry after negative ones counts from a higher level.</summary>
    public int GetUnlockLevel()
    {
        if (UnlockLevels is null or [])
        {
            return 0;
        }

        if (UnlockLevels[^1] < 0)
        {
            return int.MaxValue;
        }

        var first = Array.FindIndex(UnlockLevels, level => level >= 0);
        return first == 0 ? UnlockLevels[0] : UnlockLevels[first] + first + LaterEntryOffset;
    }
}

/// <summary>Which unit level opens which feature. A feature that is not listed stays closed.</summary>
public sealed class FeatureUnlockLevels(IEnumerable<FeatureUnlockLevelData> unlockData) : DataAsset
{
    private List<FeatureUnlockLevelData> _unlockData = [.. unlockData];
    private bool _hasAskedRemoteConfig;

    public bool TryGetUnlockDataEntry(string featureId, [NotNullWhen(true)] out FeatureUnlockLevelData? entry)
    {
        foreach (var rule in _unlockData)
        {
            if (rule.FeatureID == featureId)
            {
                entry = rule;
                return true;
            }
        }

        entry = null;
        return false;
    }

    public int GetUnlockLevel(string featureId) => TryGetUnlockDataEntry(featureId, out var entry) ? entry.GetUnlockLevel() : 0;

    /// <summary>Only the current run's level counts: features close again when an event starts over.</summary>
    public bool IsFeatureUnlocked(string featureId, int currentMaxMerge, int lifetimeMaxMerge)
    {
        EnsureInitialized();
        return TryGetUnlockDataEntry(featureId, out var entry) && currentMaxMerge >= entry.GetUnlockLevel();
    }

    /// <summary>Lets the remote table, if there is one, replace the whole of this one.</summary>
    public void EnsureInitialized()
    {
        // The configuration is fetched once a run, so asking again could only bring the same answer.
        if (!_hasAskedRemoteConfig)
        {
            _hasAskedRemoteConfig = true;
            RemoteConfigFetcher.GetRecord<Dictionary<string, int[]?>>(
                "unlock_lvls",
                table => _unlockData = [.. table.Select(rule => new FeatureUnlockLevelData(rule.Key, rule.Value))]);
        }
    }
}
