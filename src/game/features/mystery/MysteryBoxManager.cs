/*
 * Runs the mystery box from a reward table that remote configuration or ImportString can replace,
 * once Adopt accepts it. Progress lives in SaveData.App: the next position in the row, the
 * recorded rewards and the keys. GenerateNextReward draws and records a reward,
 * ClaimVideoBoxReward pays that record, moves on and draws the next. ClaimMysteryBox pays the
 * final bundle and leaves the comparison with GetRequiredAmountOfKeys to its caller.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Assets.Scripts.Features.Mystery;

/// <summary>Draws and grants the mystery box's rewards: a row of small boxes earns a key, and keys open the big one.</summary>
public sealed class MysteryBoxManager : AServiceManager<MysteryBoxManager>
{
    /// <summary>
    /// Saved positions run from 0 to 4 and index the table's sub boxes, which is why Adopt demands
    /// at least this many.
    /// </summary>
    public const int RowLength = 5;

    private const string RemoteKey = "townversion_mystery_box_rewards";

    /// <summary>
    /// Null until the setting is first asked for.
    /// </summary>
    private static bool? _allowMysteryBoxCoinRewardRefresh;

    public required MysteryBoxSystemRewardsObject MysteryBoxSystemRewardsObject { get; set; }

    public string ImportString { get; init; } = "";

    public bool OverrideDefaultWithRemoteConfig { get; init; } = true;

    /// <summary>Whether a waiting coin reward is drawn again once the player has discovered a higher unit.</summary>
    public static bool AllowMysteryBoxRewardRefresh
    {
        get
        {
            if (_allowMysteryBoxCoinRewardRefresh is null)
            {
                // Set before the request, so that it is made once, the value below is there even
                // without an answer, and an answer that comes at once is not overwritten.
                _allowMysteryBoxCoinRewardRefresh = true;
                RemoteConfigFetcher.GetBool(
                    "allow_mysterybox_coin_reward_refresh", allow => _allowMysteryBoxCoinRewardRefresh = allow);
            }

            return _allowMysteryBoxCoinRewardRefresh.Value;
        }
    }

    private static int UnitLevel => GameMode.Active.Economy.CurrentLastUnitLevelDiscovered;

    public int GetRequiredAmountOfKeys() => MysteryBoxSystemRewardsObject.RequiredKeysAmount;

    /// <summary>
    /// Text that can't be read, or a table that Adopt turns down, leaves the present table in use.
    /// </summary>
    public void JSONImport()
    {
        if (new RemoteConfigValue(ImportString).TryGetTypedValue<MysteryBoxSystemRewardsObject>(out var table))
        {
            Adopt(table);
        }
    }

    /// <summary>Draws what the next small box holds, and records it.</summary>
    public MysteryBoxRecordsEntry GenerateNextReward()
    {
        var position = SaveData.App.SubMysteryBoxIndexToOpenNext;
        var pairs = MysteryBoxSystemRewardsObject.MysteryBoxRewardSubBoxes[position].RewardProbabilityPairs;
        // Null pairs and kinds that are never given weigh 0, which is why the drawn pair is used
        // without a null check.
        var drawn = pairs[MathHelper.RandomWeighted(Chances(pairs))];
        var count = (int)drawn.MinRewardValue;
        // A time skip is turned into coins now, so the record keeps its worth at the time of the
        // draw. Diamonds get one more than the whole part: 4.7 gives 5.
        var amount = drawn.RewardType switch
        {
            RewardType.TimeSkip => CoinsFor(count),
            RewardType.Diamonds => count + 1,
            _ => count,
        };
        return SaveData.App.RecordMysteryBoxReward(drawn.RewardType, amount, position, UnitLevel);
    }

    /// <summary>Opens the next small box. The last of a row also gives a key and starts a new row.</summary>
    public MysteryBoxRecordsEntry ClaimVideoBoxReward(bool? watchedAd)
    {
        var save = SaveData.App;
        var position = save.SubMysteryBoxIndexToOpenNext;
        // Pays the reward recorded earlier, the one the box could show, and draws only if this
        // position has none.
        var entry = save.LatestRecordedMysteryRewards.ElementAtOrDefault(position) ?? GenerateNextReward();
        RewardFactory.BuildReward(entry.RewardType, entry.Amount, SpriteSize.RewardMinor).TryClaim(showNotification: true);
        DudeduGame.EventAggregator?.Trigger(
            new EventMysterySubBoxOpened(watchedAd, entry, MysteryBoxSystemRewardsObject.MysteryBoxRewardSubBoxes[position]));

        save.TotalMysteryBoxAdsWatched++;
        // The fifth box moves the index from 4 to 5, which adds a key and returns it to 0. The
        // records are cleared so that the new row can't pay out the old row's rewards.
        if (++save.SubMysteryBoxIndexToOpenNext >= RowLength)
        {
            save.CurrentAmountOfMysteryBoxKeys++;
            save.SubMysteryBoxIndexToOpenNext = 0;
            Array.Clear(save.LatestRecordedMysteryRewards);
        }

        // Has to follow the move, since it draws for the saved position; earlier, it would draw
        // again for the box just opened.
        GenerateNextReward();
        return entry;
    }

    /// <summary>Grants the big box's whole bundle and takes all keys.</summary>
    /// <param name="rewardAmount">The part of the bundle that was currency.</param>
    public void ClaimMysteryBox(out List<CurrencyAmount> rewardAmount)
    {
        rewardAmount = [];
        var granted = new Dictionary<RewardType, double>();
        foreach (var pair in MysteryBoxSystemRewardsObject.FinalMysteryBoxRewardBundle.Where(CanBeGiven))
        {
            // Both kinds get one extra here: a time skip of 10 becomes 11 minutes.
            var count = (int)pair.MinRewardValue + (pair.RewardType is RewardType.TimeSkip or RewardType.Diamonds ? 1 : 0);
            var amount = pair.RewardType == RewardType.TimeSkip ? CoinsFor(count) : count;
            var reward = RewardFactory.BuildReward(pair.RewardType, amount, SpriteSize.RewardMinor);
            reward.TryClaim(showNotification: true);
            // Adds up plain counts, minutes rather than coins for a time skip, so two skips of 11
            // and 6 are reported as 17.
            granted[pair.RewardType] = granted.GetValueOrDefault(pair.RewardType) + count;
            if (reward is ACurrencyReward currency)
            {
                rewardAmount.Add(currency.CurrencyAmount);
            }
        }

        DudeduGame.EventAggregator?.Trigger(new EventFinalMysteryBoxOpened(granted));
        // Takes keys beyond the required number too.
        SaveData.App.CurrentAmountOfMysteryBoxKeys = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (OverrideDefaultWithRemoteConfig)
        {
            RemoteConfigFetcher.GetRecord<MysteryBoxSystemRewardsObject>(RemoteKey, Adopt);
        }
    }

    /// <summary>
    /// Builds a reward only to read its value; nothing is claimed.
    /// </summary>
    private static double CoinsFor(int minutes) =>
        new CurrencyReward { IsTimeSkip = true, SkipMinutes = minutes }.GetValue().Value;

    /// <summary>
    /// The filter for both the draws and the final bundle. A minimum of 0 passes; a negative one, a
    /// null pair or any other kind does not.
    /// </summary>
    private static bool CanBeGiven([NotNullWhen(true)] MysteryBoxRewardProbabilityPair? pair) =>
        pair is { RewardType: RewardType.TimeSkip or RewardType.Diamonds or RewardType.Cars or RewardType.SpeedUp }
        && pair.MinRewardValue >= 0;

    /// <summary>Each pair's share of the range from 0 to 1; the share of a kind that the box never gives is left out.</summary>
    /// <param name="onMoved">Told of a pair whose decision value is moved into the range, with the value it is moved to.</param>
    private static float[] Chances(MysteryBoxRewardProbabilityPair?[] pairs, Action<int, float, float>? onMoved = null)
    {
        // Decision values are running upper bounds, not shares: 0.2, 0.5 and 1 give chances of
        // 0.2, 0.3 and 0.5.
        var chances = new float[pairs.Length];
        var taken = 0f;
        foreach (var (index, pair) in pairs.Index())
        {
            // Keeps the bounds from falling or passing 1: 0.3 after 0.5 is raised to 0.5 and gets
            // no chance, and 1.4 becomes 1. A null pair leaves the bound where it was.
            var upTo = Math.Clamp(pair?.RewardDecisionValue ?? 0, taken, 1);
            if (pair is not null && upTo != pair.RewardDecisionValue)
            {
                onMoved?.Invoke(index, taken, upTo);
            }

            // The bound moves on even for a kind that isn't given, so its share is lost and not
            // handed to the next pair.
            chances[index] = CanBeGiven(pair) ? upTo - taken : 0;
            taken = upTo;
        }

        return chances;
    }

    /// <summary>
    /// Expects a table that has passed the checks in Adopt, as it reads boxes and pairs without
    /// null checks. The chances are worked out again only for the warnings.
    /// </summary>
    private static void WarnOfMovedChances(MysteryBoxRewardSubBox[] boxes)
    {
        foreach (var (row, box) in boxes.Take(RowLength).Index())
        {
            var pairs = box.RewardProbabilityPairs;
            Chances(pairs, (index, least, used) => RemoteConfigValue.Warn(
                $"{RemoteKey}.mystery_box_reward_sub_boxes[{row}].reward_probability_pairs[{index}].reward_decision_value",
                Invariant(pairs[index].RewardDecisionValue), $"between {Invariant(least)} and 1", Invariant(used)));
        }
    }

    /// <summary>
    /// Keeps the decimal point whatever the device's language, so a half reads 0.5 and not 0,5.
    /// </summary>
    private static string Invariant(float number) => number.ToString(CultureInfo.InvariantCulture);

    private void Adopt(MysteryBoxSystemRewardsObject table)
    {
        // Only the first five boxes are examined. Each needs a chance above 0 somewhere, or a draw
        // would have nothing to pick; a null table, box or pair list fails as well.
        var isSound = table is { MysteryBoxRewardSubBoxes.Length: >= RowLength, FinalMysteryBoxRewardBundle.Length: > 0 }
            && table.RequiredKeysAmount > 0
            && table.MysteryBoxRewardSubBoxes.Take(RowLength)
                .All(box => box?.RewardProbabilityPairs is { } pairs && Chances(pairs).Sum() > 0);
        if (isSound)
        {
            // Moved bounds are reported but don't bar the table, because Chances corrects them
            // again at each draw.
            WarnOfMovedChances(table.MysteryBoxRewardSubBoxes);
            MysteryBoxSystemRewardsObject = table;
        }
        else
        {
            Log.Warning("[MysteryBoxManager] A table is ignored: it needs five boxes with rewards, a bundle and a key count");
        }
    }
}
