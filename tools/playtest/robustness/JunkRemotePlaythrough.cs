/*
 * Plays a veteran's save while remote values are junk of one kind, then returns an hour later
 * without that junk to see that the save is still good. Each entry of the junk table makes one
 * variant. For a requested key, the answer starts from the type listed for it, is filled with junk
 * in that type's shape, and is turned into the text that the game parses.
 */
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Dudedu.Playtest;

/// <summary>Answers every key that the game asks for with the same junk; in a record, every member gets it.</summary>
public sealed class JunkRemotePlaythrough : Playthrough
{
    /// <summary>
    /// The token type matters as well as the value: floats and integers are fitted to the type
    /// asked for, while text, list and null are put in as they are. A new entry here adds a variant
    /// by itself.
    /// </summary>
    private static readonly Dictionary<string, JToken> Junk = new()
    {
        ["text"] = "%junk{",
        ["list"] = JToken.Parse("""[null, {"x": 1}]"""),
        ["null"] = JValue.CreateNull(),
        ["zero"] = 0d,
        ["negative"] = -7d,
        ["tiny"] = 1e-30,
        ["huge"] = double.MaxValue,
        ["large"] = int.MaxValue,
        ["nan"] = double.NaN,
    };

    /// <summary>
    /// A key missing here is answered as a plain float, so a structured value must be listed for
    /// its members to be reached. A listed type must not contain itself, because numeric junk is
    /// carried down to the leaves with no limit on depth.
    /// </summary>
    private static readonly Dictionary<string, Type> Records = new()
    {
        ["ads_per_day"] = typeof(RegeneratingCurrencyConfig),
        ["auto_merge"] = typeof(AutoMergeConfig),
        ["boost_box"] = typeof(BoostBoxConfig),
        ["cross_promo_button"] = typeof(CrossPromoButtonConfig),
        ["cross_promo_order"] = typeof(List<CrossPromoOrderItem>),
        ["cross_promotion_store_urls_dict"] = typeof(Dictionary<string, EventCrossPromotionResourcePackage>),
        ["economy_definition"] = typeof(RemoteEconomyDefinition),
        ["economy_definition_event"] = typeof(RemoteEconomyDefinition),
        ["event_priority_order"] = typeof(string[]),
        ["free_unit_instant"] = typeof(RegeneratingCurrencyConfig),
        ["free_unit_primary"] = typeof(RegeneratingCurrencyConfig),
        ["free_unit_secondary"] = typeof(RegeneratingCurrencyConfig),
        ["help_hand_config"] = typeof(HelpHandConfig),
        ["interstitial_config"] = typeof(InterstitialConfig),
        ["leaderboards_enabled"] = typeof(PlatformDependentBool),
        ["live_ops_alert_config"] = typeof(LiveOpsAlertHintConfig),
        ["offline_earnings_settings"] = typeof(OfflineEarningsSettings),
        ["promo_refresh_times"] = typeof(int[]),
        ["quest_refill_times"] = typeof(int[]),
        ["recorder_config"] = typeof(RecorderConfig),
        ["shop_free_gems"] = typeof(ShopFreeGemsConfig),
        ["slot_construction_config"] = typeof(SlotConstructionConfig),
        ["special_offers_v2"] = typeof(SpecialOffersConfig),
        ["townversion_mystery_box_rewards"] = typeof(MysteryBoxSystemRewardsObject),
        ["unlock_lvls"] = typeof(Dictionary<string, int[]>),
    };

    /// <summary>
    /// Supplies the member names and item types that Json.NET would use, so the junk lands on
    /// members that it can read.
    /// </summary>
    private static readonly DefaultContractResolver Contracts = new();

    public override string Name => $"{Family}-{Kind}";

    public override string Summary => $"With every remote value {Kind}, the game starts, plays and leaves a sound save";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(PlayUnderJunk) { From = SavedGame.Veteran, Remote = RemoteValues.Answering(Answer) },
        new(PlayOn) { After = TimeSpan.FromHours(1) },
    ];

    protected override IEnumerable<Playthrough> Variants => Junk.Keys.Select(kind => new JunkRemotePlaythrough { Kind = kind });

    private string Kind { get; init; } = "";

    private static void PlayOn(Player player)
    {
        player.WaitForGame();
        // Play under junk may have raised the level but must not have lowered it.
        Assert.True((int)GameMode.Active.SaveData.Economy.PlayerLevel >= SavedGame.Veteran.PlayerLevel);
        var monkey = new Monkey(player, 2);
        monkey.Play(TimeSpan.FromSeconds(20));
        monkey.ComeToSenses();
    }

    private void PlayUnderJunk(Player player)
    {
        player.WaitForGame();
        // Board and diamonds are compared before the random play below, which may change them.
        Assert.Equal(SavedGame.Veteran.Board, player.Levels.Take(SavedGame.Veteran.Board.Length));
        Assert.Equal(SavedGame.Veteran.Diamonds, Currency.Main.Diamonds);
        // Shows that junk reached the game and was turned down, as otherwise the visit could pass
        // without testing anything.
        Assert.Contains(player.Game.LogLines, line => line.Contains("is ignored", StringComparison.Ordinal));

        player.Wait(2);
        player.Leave(TimeSpan.FromHours(3));
        new Monkey(player, 1).Play(TimeSpan.FromMinutes(5));
    }

    /// <summary>
    /// Text is returned bare, without JSON quoting or escaping. Json.NET writes NaN as a quoted
    /// string, so the trim turns "NaN" in quotes into bare NaN; objects and arrays begin with a
    /// bracket and are unaffected.
    /// </summary>
    private string Answer(string key) => Fill(Records.GetValueOrDefault(key, typeof(float))) switch
    {
        JValue { Value: string text } => text,
        var value => value.ToString(Newtonsoft.Json.Formatting.None).Trim('"'),
    };

    /// <summary>A value of the type's shape with junk at its leaves; a number is made to fit, to get past the parser.</summary>
    private JToken Fill(Type type, bool isMember = false)
    {
        var junk = Junk[Kind];
        var isNumber = junk.Type is JTokenType.Float or JTokenType.Integer;
        // The order of the arms matters. Junk that is no number replaces a member whole, before
        // its type is looked at, but a listed record keeps its outer shape. SInt comes before the
        // object arm so that it is filled as a plain int. Numbers go down to the leaves: huge
        // becomes 3e38 in a float, just under that type's limit, tiny becomes 0 in an int, and
        // large stays 2147483647. Bools and strings get fixed valid values, as a number would not
        // fit them.
        return Contracts.ResolveContract(type) switch
        {
            _ when isMember && !isNumber => junk,
            _ when type == typeof(SInt) => Fill(typeof(int)),
            JsonObjectContract record => new JObject(record.Properties
                .Where(member => !member.Ignored)
                .Select(member => new JProperty(member.PropertyName!, Fill(member.PropertyType!, isMember: true)))),
            JsonArrayContract list =>
                new JArray(Enumerable.Range(0, 60).Select(_ => Fill(list.CollectionItemType!, isMember: true))),
            JsonDictionaryContract map => new JObject { [FeatureIDs.Quests] = Fill(map.DictionaryValueType!, isMember: true) },
            _ when !isNumber => junk,
            _ when type == typeof(bool) => true,
            _ when type == typeof(string) => FeatureIDs.Quests,
            _ when type == typeof(double) => junk,
            _ when type == typeof(float) && junk.Type is JTokenType.Float => Math.Min((double)junk, 3e38),
            _ => (int)(double)junk,
        };
    }
}
