using System.Diagnostics.CodeAnalysis;

namespace Assets.Scripts.Features.Leaderboards;

/// <summary>Ranks the player among bots that are worked out on the device from the player's own earnings.</summary>
public sealed class LeaderboardsManager : AServiceManager<LeaderboardsManager>
{
    private const int NamesPerBucket = 10000;
    private const int SeedStepPerEvent = 128;

    private static bool? _isLeaderboardsEnabled;

    private readonly Dictionary<LeaderboardVersion, (string Buckets, List<string> Names)> _botNames = [];

    /// <summary>Off until remote configuration says otherwise.</summary>
    public static bool IsLeaderboardsEnabled
    {
        get
        {
            if (_isLeaderboardsEnabled is null)
            {
                RemoteConfigFetcher.GetRecord<PlatformDependentBool>(
                    "leaderboards_enabled", enabled => _isLeaderboardsEnabled = enabled.Value);
            }

            return _isLeaderboardsEnabled ?? false;
        }
    }

    public required BaseRandomWordGenerator NameRandomGenerator { get; init; }

    /// <summary>One for each board.</summary>
    public required IReadOnlyList<LeaderboardGenerationSettings> LeaderboardsGenerationSettings { get; init; }

    public bool ShouldGenerateGraphData { get; init; }

    public LeaderboardVersion NewestGeneratedLeaderboardType { get; private set; }

    public LeaderboardEntity? NewestGeneratedPlayerEntity { get; private set; }

    /// <summary>The top of the board held now, best first.</summary>
    public List<LeaderboardEntity> NewestGeneratedLeaderboardEntities { get; } = [];

    public List<LeaderboardDebugGraphSet> NewestGeneratedPopulationGraphSet { get; } = [];

    /// <summary>The event that the event board is about: the running one, or else the last.</summary>
    public static EventDefinition? RankedEvent => EventManager.Instance?.CurrentEvent ?? EventManager.Instance?.LastEvent;

    public static Color GetGraphColorByBehaviour(BotProgressionBehaviourType type) => type switch
    {
        BotProgressionBehaviourType.NOOB => Color.Green,
        BotProgressionBehaviourType.NORMAL => Color.Gray,
        BotProgressionBehaviourType.OVERTAKER => Color.Red,
        BotProgressionBehaviourType.NEMESIS => Color.Magenta,
        _ => Color.Yellow,
    };

    public static float GetGraphScaleByLeaderboardVersion(LeaderboardVersion version, bool getX) => version switch
    {
        LeaderboardVersion.MAIN => getX ? 0.1f : 0.0001f,
        LeaderboardVersion.EVENT => getX ? 0.1f : 0.001f,
        _ => 1,
    };

    public LeaderboardGenerationSettings? GetLeaderboardSettings(LeaderboardVersion version) =>
        LeaderboardsGenerationSettings.FirstOrDefault(settings => settings.LeaderboardVersion == version);

    public bool IsPlayerInTopArea(LeaderboardVersion version) =>
        GetLeaderboardSettings(version)?.ApproxLeaderboardValueToEnterTop <= GetPlayersLeaderboardValue(version);

    public bool IsEventLeaderboardAvailable() => EventManager.Instance?.EventCounter > 0 && RankedEvent is not null;

    public bool TryGetEventSaveData([NotNullWhen(true)] out GameModeSaveData? saveData)
    {
        saveData = IsEventLeaderboardAvailable() && RankedEvent is { } ranked
            ? GameModeSaveData.GetSaveData(ranked.EventID)
            : null;
        return saveData is not null;
    }

    /// <summary>Builds the board anew. The same device and player value always give the same rows.</summary>
    public void GenerateLeaderboardEntities(LeaderboardVersion version)
    {
        var settings = GetLeaderboardSettings(version) ?? throw new ArgumentOutOfRangeException(nameof(version), version, null);
        var player = new LeaderboardEntity(
            GetPlayersLeaderboardValue(version), SaveData.App.PlayerName, isPlayer: true, BotProgressionBehaviourType.NOOB);

        // The sort is stable, which puts the player above bots of equal value.
        var ranking = GenerateBots(settings, player.LeaderboardValue).Prepend(player)
            .OrderByDescending(row => row.LeaderboardValue).ToList();
        if (ShouldGenerateGraphData)
        {
            NewestGeneratedPopulationGraphSet.AddRange(
                ranking.Select((row, index) => new LeaderboardDebugGraphSet(index + 1, row.LeaderboardValue, row.BehaviourType)));
        }

        NewestGeneratedLeaderboardType = version;
        NewestGeneratedPlayerEntity = player;
        NewestGeneratedLeaderboardEntities.Clear();
        foreach (var row in ranking.Take(settings.LastPositionOutsideTheTop - 1))
        {
            NewestGeneratedLeaderboardEntities.Add(row);
            row.Position = NewestGeneratedLeaderboardEntities.Count;
        }

        if (player.Position < 0)
        {
            player.Position = EvaluatePlayerPositionOutsideTop(settings, player);
        }
    }

    public int GetPlayerPositionInLeaderboard(LeaderboardVersion version)
    {
        Hold(version);
        return NewestGeneratedPlayerEntity?.Position ?? -1;
    }

    /// <summary>So many rows from that position on, or the last so many.</summary>
    public List<LeaderboardEntity> GetLeaderboardEntities(LeaderboardVersion version, int startPosition, int entriesCount)
    {
        var rows = Hold(version);
        return entriesCount >= rows.Count
            ? rows
            : rows.GetRange(Math.Clamp(startPosition - 1, 0, rows.Count - entriesCount), entriesCount);
    }

    /// <summary>The rows of that board, which is generated unless it is the one held.</summary>
    public List<LeaderboardEntity> Hold(LeaderboardVersion version)
    {
        if (NewestGeneratedLeaderboardType != version)
        {
            GenerateLeaderboardEntities(version);
        }

        return NewestGeneratedLeaderboardEntities;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var settings in LeaderboardsGenerationSettings.Where(settings => settings.ShouldOverrideWithRemoteData))
        {
            settings.FetchUpdatedVersionFromRemote();
        }
    }

    protected override void OnFirstFrame() => StartRoutine(MakeBotNamesAhead());

    private static int GetLeaderboardGenerationSeed(LeaderboardVersion version) => unchecked(
        (int)version + Rng.SeedFrom(App.DeviceId) + Rng.SeedFrom(GameModeDefinition.MainPrefix)
        + (version == LeaderboardVersion.EVENT ? SeedStepPerEvent * (EventManager.Instance?.EventCounter ?? 0) : 0));

    private static double DrawBotValue(LeaderboardBotEntityTypeData bucket, double playerValue)
    {
        double start = Rng.Range(bucket.MinLeaderboardStartingValue, bucket.MaxLeaderboardStartingValue);
        double offset = Rng.Range(bucket.MinLeaderboardPlayerPassOffsetValue, bucket.MaxLeaderboardPlayerPassOffsetValue);

        // The player draws level with a growing bot at a ratio of 1.
        var ratio = start + offset > 0 ? playerValue / (start + offset) : 0;
        return bucket.BotProgressionBehaviourType switch
        {
            BotProgressionBehaviourType.NEMESIS => playerValue + Math.Sin(ratio) * start,
            var type when Enum.IsDefined(type) => start + offset * Math.Log2(1 + ratio),
            _ => 0,
        };
    }

    private double GetPlayersLeaderboardValue(LeaderboardVersion version)
    {
        var saves = version == LeaderboardVersion.MAIN ? GameModeSaveData.Main
            : version == LeaderboardVersion.EVENT && TryGetEventSaveData(out var eventSaves) ? eventSaves
            : null;
        return saves is { IsLoaded: true } ? saves.Statistics.TotalEarnings.Value : 0;
    }

    private List<LeaderboardEntity> GenerateBots(LeaderboardGenerationSettings settings, double playerValue)
    {
        var names = BotNames(settings);
        var borrowed = Rng.State;
        try
        {
            Rng.Seed(GetLeaderboardGenerationSeed(settings.LeaderboardVersion));
            var bots = new List<LeaderboardEntity>(names.Count);
            foreach (var bucket in settings.AllBotEntitiesTypeData)
            {
                for (var i = 0; i < bucket.PopulationSize; i++)
                {
                    var value = DrawBotValue(bucket, playerValue);
                    bots.Add(new LeaderboardEntity(value, names[bots.Count], isPlayer: false, bucket.BotProgressionBehaviourType));
                }
            }

            return bots;
        }
        finally
        {
            Rng.State = borrowed;
        }
    }

    /// <summary>
    /// The bots' names, in order. They depend on the board and the size and kind of each bucket alone, and take the longest
    /// to make, so a board that is generated again reuses them.
    /// </summary>
    private List<string> BotNames(LeaderboardGenerationSettings settings)
    {
        var (version, buckets) = (settings.LeaderboardVersion, settings.AllBotEntitiesTypeData);
        var shape = string.Join(',', buckets.Select(bucket => $"{bucket.PopulationSize}{bucket.BotProgressionBehaviourType}"));
        if (_botNames.TryGetValue(version, out var known) && known.Buckets == shape)
        {
            return known.Names;
        }

        NameRandomGenerator.ResetState();
        var names = new List<string>();
        foreach (var (index, bucket) in buckets.Index())
        {
            for (var i = 0; i < bucket.PopulationSize; i++)
            {
                var type = bucket.BotProgressionBehaviourType;
                names.Add(NameRandomGenerator.GenerateRandomLeaderboardName(version, index * NamesPerBucket + i, type) ?? "");
            }
        }

        _botNames[version] = (shape, names);
        return names;
    }

    /// <summary>
    /// Makes the names of every board, a board a frame, once the game runs, so that a board's first opening does not wait
    /// for them. A board whose buckets have changed by then makes its names again.
    /// </summary>
    private IEnumerator MakeBotNamesAhead()
    {
        foreach (var settings in LeaderboardsGenerationSettings)
        {
            yield return null;
            BotNames(settings);
        }
    }

    private int EvaluatePlayerPositionOutsideTop(LeaderboardGenerationSettings settings, LeaderboardEntity player) =>
        settings.GetPositionOutsideTheTop(
            (float)(player.LeaderboardValue / NewestGeneratedLeaderboardEntities[^1].LeaderboardValue));
}
