/*
 * Supplies the built-in figures for offers, the mystery box and the leaderboards as freshly built
 * configuration objects. Offers and mystery box prizes are plain tables whose rows pass through
 * the small helpers Pack, SubBox and Prize. The leaderboards are computed instead: Board spreads
 * groups of bots over a range of powers of ten, and Bots derives a group's value ranges from a
 * single scale.
 */
namespace Dudedu.Content.Progress;

/// <summary>
/// What the offers sell, what the mystery box holds and who fills the leaderboards, unless remote values differ.
/// </summary>
public static class ProgressTables
{
    /// <summary>
    /// Board uses it to set the first position outside the top, 101.
    /// </summary>
    private const int TopSize = 100;

    public static SpecialOffersConfig Offers() => new()
    {
        SharedParameters = new() { MinDelayHours = 20, MinShowDelayHours = 6 },
        SpecialOffers =
        [
            Pack("offer-starter", level: 11, hours: 2, discount: 60, diamonds: 20, boxes: 4),
            Pack("offer-racer", level: 14, hours: 3, discount: 70, diamonds: 25, boxes: 6),
            Pack("offer-champion", level: 20, hours: 4, discount: 75, diamonds: 30, boxes: 8),
            Pack("offer-legend", level: 30, hours: 6, discount: 85, diamonds: 40, boxes: 12),
        ],
    };

    /// <summary>Coins are given in minutes of earnings and turbo in seconds; diamonds come to one more than is written.</summary>
    public static MysteryBoxSystemRewardsObject MysteryBox() => new()
    {
        RequiredKeysAmount = 3,
        MysteryBoxRewardSubBoxes =
        [
            SubBox(Prize(RewardType.TimeSkip, 4, upTo: 0.6f), Prize(RewardType.SpeedUp, 120)),
            SubBox(Prize(RewardType.Diamonds, 1, upTo: 0.5f), Prize(RewardType.TimeSkip, 6)),
            SubBox(Prize(RewardType.Cars, 3, upTo: 0.6f), Prize(RewardType.SpeedUp, 200)),
            SubBox(Prize(RewardType.TimeSkip, 10, upTo: 0.5f), Prize(RewardType.Cars, 4)),
            SubBox(Prize(RewardType.Diamonds, 4, upTo: 0.7f), Prize(RewardType.TimeSkip, 20)),
        ],
        FinalMysteryBoxRewardBundle =
        [
            Prize(RewardType.TimeSkip, 59),
            Prize(RewardType.Diamonds, 29),
            Prize(RewardType.Cars, 8),
            Prize(RewardType.SpeedUp, 600),
        ],
    };

    /// <summary>
    /// Both rows give more bots than the top has places. MAIN covers 27 powers with 4 bots each,
    /// EVENT 12 powers with 9 each; both come to 108, and the 2 nemesis bots make 110. Keep this in
    /// mind when changing a range or a count.
    /// </summary>
    public static LeaderboardGenerationSettings[] Leaderboards() =>
    [
        Board(LeaderboardVersion.MAIN, fromPower: 7, toPower: 33, botsPerPower: 4),
        Board(LeaderboardVersion.EVENT, fromPower: 4, toPower: 15, botsPerPower: 9),
    ];

    private static SpecialOfferRewardPack Pack(string id, int level, int hours, int discount, int diamonds, int boxes) => new()
    {
        ID = id,
        ShowAfterUnitLvlUnlocked = level,
        HourDuration = hours,
        PercentDiscount = discount,
        Diamonds = diamonds,
        NumGoldenBoxes = boxes,
    };

    /// <summary>
    /// Pairs are kept in the order given. The rows above list them with rising upTo and leave the
    /// last at 1, so 0.6 followed by 1 splits the range from 0 to 1 at 0.6; a new row should do the
    /// same.
    /// </summary>
    private static MysteryBoxRewardSubBox SubBox(params MysteryBoxRewardProbabilityPair[] prizes) =>
        new() { RewardProbabilityPairs = prizes };

    /// <summary>
    /// Minimum and maximum are equal, so the amount is fixed and not drawn from a range. The
    /// default upTo of 1 suits the last prize of a sub box and the prizes of the final bundle.
    /// </summary>
    private static MysteryBoxRewardProbabilityPair Prize(RewardType type, int amount, float upTo = 1) =>
        new() { RewardType = type, MinRewardValue = amount, MaxRewardValue = amount, RewardDecisionValue = upTo };

    /// <summary>Earnings grow by powers of ten, so each power has its own bots: there is always someone to overtake.</summary>
    private static LeaderboardGenerationSettings Board(LeaderboardVersion version, int fromPower, int toPower, int botsPerPower)
    {
        // Ordered from the lowest powers to the highest, because the index is worked out from the
        // step on the ladder.
        BotProgressionBehaviourType[] ranks =
        [
            BotProgressionBehaviourType.NOOB, BotProgressionBehaviourType.NORMAL,
            BotProgressionBehaviourType.OVERTAKER, BotProgressionBehaviourType.TOP,
        ];
        // Both ends count, so 7 to 33 gives 27 powers and not 26.
        var powers = toPower - fromPower + 1;
        // Multiplying before the integer division shares the ranks out evenly. With 27 powers,
        // steps 0 to 6 get rank 0, 7 to 13 rank 1, 14 to 20 rank 2 and 21 to 26 rank 3. The last
        // step gives 26 * 4 / 27 = 3, so the index stays inside the array.
        var ladder = Enumerable.Range(0, powers)
            .Select(step => Bots(ranks[step * ranks.Length / powers], botsPerPower, MathF.Pow(10, fromPower + step)));
        // The value for entering the top lies two powers above the lowest bots: 10^9 for MAIN and
        // 10^6 for EVENT. The nemesis bots use the lowest scale of the ladder.
        return new LeaderboardGenerationSettings
        {
            LeaderboardVersion = version,
            ApproxLeaderboardValueToEnterTop = Math.Pow(10, fromPower + 2),
            LastPositionOutsideTheTop = TopSize + 1,
            LowestPossiblePosition = 25_000,
            OutOfTopPlayerProgressCurve = Curve.Linear((0, 1), (0.001f, 0.5f), (0.01f, 0.2f), (0.1f, 0.04f), (1, 0)),
            AllBotEntitiesTypeData = [.. ladder, Bots(BotProgressionBehaviourType.NEMESIS, 2, MathF.Pow(10, fromPower))],
        };
    }

    /// <summary>
    /// The starting ranges of neighbouring powers overlap slightly, which leaves no gap on the
    /// ladder. A scale of 10^7 covers 6 to 70 million, and the next power begins at 60 million.
    /// </summary>
    private static LeaderboardBotEntityTypeData Bots(BotProgressionBehaviourType type, int count, float scale) => new()
    {
        BotProgressionBehaviourType = type,
        PopulationSize = count,
        MinLeaderboardStartingValue = 0.6f * scale,
        MaxLeaderboardStartingValue = 7 * scale,
        MinLeaderboardPlayerPassOffsetValue = 0.4f * scale,
        MaxLeaderboardPlayerPassOffsetValue = 3 * scale,
    };
}
