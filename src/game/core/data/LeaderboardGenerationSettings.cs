/*
 * Tunes a generated leaderboard and turns a player's share of the last top value into a position
 * below the top list. A JSON record, remote or imported, goes through TryUpdateFrom, which parses
 * and checks it and then copies it into this object with UpdateData. The curve travels as text and
 * is rebuilt by ImportCurveKeyframes. With a last position of 100, a lowest of 1000 and a curve
 * value of 0.5, a player is placed at 550 + 1 = 551.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Assets.Scripts.Core.Data;

/// <summary>
/// Member names are the JSON text and also begin the remote key, so renaming one breaks existing
/// records and the lookup.
/// </summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum LeaderboardVersion
{
    UNDEFINED,
    MAIN,
    EVENT,
}

/// <summary>
/// Numbering starts at 1, so a record that leaves the type out gets 0, which matches no member.
/// </summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum BotProgressionBehaviourType
{
    NOOB = 1,
    NORMAL,
    OVERTAKER,
    NEMESIS,
    TOP,
}

/// <summary>One group of bots that behave alike.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class LeaderboardBotEntityTypeData
{
    [JsonProperty("bot_progression_behaviour_type")] public BotProgressionBehaviourType BotProgressionBehaviourType { get; init; }
    [JsonProperty("_population_size")] public int PopulationSize { get; init; }
    [JsonProperty("_min_leaderboard_starting_value")] public float MinLeaderboardStartingValue { get; init; }
    [JsonProperty("_max_leaderboard_starting_value")] public float MaxLeaderboardStartingValue { get; init; }
    [JsonProperty("_min_leaderboard_player_pass")] public float MinLeaderboardPlayerPassOffsetValue { get; init; }
    [JsonProperty("_max_leaderboard_player_pass")] public float MaxLeaderboardPlayerPassOffsetValue { get; init; }
}

/// <summary>Tunes one generated leaderboard: its bots, and where a player outside the top is placed.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class LeaderboardGenerationSettings : DataAsset
{
    /// <summary>
    /// Not opted in to JSON and not copied by UpdateData, so a remote record cannot change it.
    /// </summary>
    public bool ShouldOverrideWithRemoteData { get; init; } = true;

    [JsonProperty("leaderboard_version")] public LeaderboardVersion LeaderboardVersion { get; init; } = LeaderboardVersion.MAIN;
    [JsonProperty("leaderboard_value_to_enter_top")] public double ApproxLeaderboardValueToEnterTop { get; set; }
    [JsonProperty("lowest_possible_position")] public int LowestPossiblePosition { get; set; }

    /// <summary>The first position below the top list.</summary>
    [JsonProperty("last_position_outside_the_top")] public int LastPositionOutsideTheTop { get; set; }

    /// <summary>The curve as "time/value/time/value/".</summary>
    [JsonProperty("progression_curve_keyframes_export", NullValueHandling = NullValueHandling.Ignore)]
    public string ProgressionCurveKeyframesString { get; private set; } = "";

    /// <summary>
    /// A null in the JSON is skipped, which keeps the empty list that later code calls into.
    /// </summary>
    [JsonProperty("all_bot_entities_type_data", NullValueHandling = NullValueHandling.Ignore)]
    public List<LeaderboardBotEntityTypeData> AllBotEntitiesTypeData { get; set; } = [];

    /// <summary>From the player's share of the last top value to a blend of first (0) and lowest (1) position outside.</summary>
    public Curve OutOfTopPlayerProgressCurve { get; set; } = new();

    public string JSONImportString { get; set; } = "";

    public int GetCompletePopulationSize() => AllBotEntitiesTypeData.Sum(group => group.PopulationSize);

    /// <summary>The position of a player who has that share of the last value in the top list.</summary>
    public int GetPositionOutsideTheTop(float share) =>
        (int)Maths.Lerp(LastPositionOutsideTheTop, LowestPossiblePosition, OutOfTopPlayerProgressCurve.Evaluate(share)) + 1;

    /// <summary>
    /// The version is not copied, so this object keeps its own remote key. The bot list is taken
    /// over by reference and is then shared with the record.
    /// </summary>
    public void UpdateData(LeaderboardGenerationSettings record)
    {
        ApproxLeaderboardValueToEnterTop = record.ApproxLeaderboardValueToEnterTop;
        LowestPossiblePosition = record.LowestPossiblePosition;
        LastPositionOutsideTheTop = record.LastPositionOutsideTheTop;
        AllBotEntitiesTypeData = record.AllBotEntitiesTypeData;
        ImportCurveKeyframes(record.ProgressionCurveKeyframesString);
    }

    /// <summary>
    /// "0/0/1/1/" splits into 0, 0, 1, 1 and an empty part; pairing gives (0, 0), (1, 1) and a lone
    /// 0, which the length test drops. An empty text therefore gives a curve without keys.
    /// </summary>
    public void ImportCurveKeyframes(string text)
    {
        ProgressionCurveKeyframesString = text;
        var pairs = text.Split('/').Select(ParseOrZero).Chunk(2).Where(pair => pair.Length == 2);
        OutOfTopPlayerProgressCurve = new Curve([.. pairs.Select(pair => new CurveKey(pair[0], pair[1]))]);
    }

    /// <summary>
    /// Call this after editing the curve, as the text does not follow it by itself. The invariant
    /// culture keeps a decimal point, which the import expects.
    /// </summary>
    public void ExportCurveKeyframes() => ProgressionCurveKeyframesString = string.Concat(
        OutOfTopPlayerProgressCurve.Keys.Select(key => string.Create(CultureInfo.InvariantCulture, $"{key.Time}/{key.Value}/")));

    public void JSONImport() => TryUpdateFrom(JSONImportString);

    public void FetchUpdatedVersionFromRemote() =>
        RemoteConfigFetcher.GetString($"{LeaderboardVersion}_leaderboard_entities_data", TryUpdateFrom);

    // The text ends in a slash, so its last part is empty and is no mistake.
    private float ParseOrZero(string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        if (text.Length > 0)
        {
            Log.Warning($"[LeaderboardGenerationSettings] '{text}' in the {LeaderboardVersion} curve is ignored, as it is not a number; 0 is used instead");
        }

        // A bad part becomes 0 instead of being dropped, because dropping it would shift the later
        // numbers and mix up times and values.
        return 0;
    }

    private void TryUpdateFrom(string json)
    {
        try
        {
            // Not the save serializer: it would take a data asset for a reference to one.
            var record = JsonConvert.DeserializeObject<LeaderboardGenerationSettings>(json);
            // A record that lacks this field reads as 0, so the test also turns away JSON that
            // parses but holds something else.
            if (record is { LastPositionOutsideTheTop: >= 2 })
            {
                // JSON lists may contain null entries, on which the sum in
                // GetCompletePopulationSize would fail.
                record.AllBotEntitiesTypeData.RemoveAll(group => group is null);
                UpdateData(record);
            }
            else
            {
                var got = record is null ? "it is empty" : $"its last position outside the top is {record.LastPositionOutsideTheTop}, not 2 or more";
                Log.Warning($"[LeaderboardGenerationSettings] The {LeaderboardVersion} record is ignored, as {got}; the one in the tables is kept");
            }
        }
        catch (JsonException error)
        {
            Log.Warning($"[LeaderboardGenerationSettings] The {LeaderboardVersion} record is ignored: {error.Message}");
        }
    }
}
