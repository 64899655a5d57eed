/*
 * Reads the game's remote files with stricter rules than play does, so that a slip in them fails a
 * test. Each key is looked up in Kinds for the type it should have, its value is read as that
 * type, and records are then asked whether their figures are in range. ReadStrictly handles the
 * structured values and throws on a member that its type does not have.
 */
using System.Globalization;
using Dudedu.Engine.Platform.StandIns;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dudedu.Game.Tests.Core;

/// <summary>A misspelt key or member in a remote file is not an error in play: the game quietly keeps its default.</summary>
public sealed class RemoteFileTests : RulesTest
{
    /// <summary>
    /// The keys must match the files exactly, including case. A new key in a remote file needs an
    /// entry here with the type it is read as, or the test fails; an entry that neither file uses
    /// does no harm, because the loop follows the files.
    /// </summary>
    private static readonly Dictionary<string, Type> Kinds = new()
    {
        ["allow_overwrite_low_units"] = typeof(bool),
        ["allow_skip_merge_anim"] = typeof(bool),
        ["banner_min_lvl"] = typeof(int),
        ["cross_promo_button"] = typeof(CrossPromoButtonConfig),
        ["cross_promo_order"] = typeof(List<CrossPromoOrderItem>),
        ["cross_promotion_store_urls_dict"] = typeof(Dictionary<string, EventCrossPromotionResourcePackage>),
        ["economy_definition"] = typeof(RemoteEconomyDefinition),
        ["event_duration_days"] = typeof(float),
        ["event_interval_max_days"] = typeof(float),
        ["event_interval_min_days"] = typeof(float),
        ["event_unlock_delay_days"] = typeof(float),
        ["event_unlock_unit_level"] = typeof(int),
        ["interstitial_config"] = typeof(InterstitialConfig),
        ["leaderboards_enabled"] = typeof(PlatformDependentBool),
        ["offline_earnings_settings"] = typeof(OfflineEarningsSettings),
        ["promo_code_button_type"] = typeof(PromoCodeOfferWindowController.GetCodeButtonType),
        ["promo_code_min_unit_lvl"] = typeof(int),
        ["recorder_config"] = typeof(RecorderConfig),
        ["shop_free_gems"] = typeof(ShopFreeGemsConfig),
        ["should_injected_ad_use_countdown"] = typeof(bool),
        ["slot_construction_config"] = typeof(SlotConstructionConfig),
        ["use_dragged_obj_scale_multiplier"] = typeof(bool),
        ["use_hand_drag_preview"] = typeof(bool),
        ["use_instant_free_unit_limit"] = typeof(bool),
        ["use_rubber_physics"] = typeof(bool),
        ["use_window_reveal_anims"] = typeof(bool),
    };

    [Theory]
    [InlineData("remote-config.json")]
    [InlineData("remote-config.showcase.json")]
    public void EveryValueOfTheGamesRemoteFilesIsReadInFull(string file)
    {
        foreach (var member in FileRemoteConfig.Read(AssetFiles.FullPath(file)).Properties())
        {
            Assert.True(Kinds.TryGetValue(member.Name, out var kind), $"{member.Name} is read by nothing");
            var value = new RemoteConfigValue(member.Value);
            // Simple values go through the RemoteConfigValue properties, and Enum.Parse throws on
            // a name the enum lacks. Everything else is read as JSON.
            var read = kind == typeof(bool) ? value.BooleanValue
                : kind == typeof(int) ? value.IntValue
                : kind == typeof(float) ? value.FloatValue
                : kind.IsEnum ? Enum.Parse(kind, value.StringValue)
                : ReadStrictly(member.Value, kind);
            // Values that are not an IRemoteRecord have no range check of their own and pass here.
            Assert.True(read is not IRemoteRecord record || record.IsSound(), $"{member.Name} is out of range");
        }
    }

    private static object ReadStrictly(JToken value, Type kind)
    {
        var usual = JsonNetDataStorageUtils.GetJsonSerializer();
        // The converters and the contract resolver come from the usual serializer, so names and
        // types are matched by the same rules. Only a serializer that raises an error for unknown
        // members can reveal a misspelt one.
        var strict = JsonSerializer.Create(new JsonSerializerSettings
        {
            Converters = [.. usual.Converters],
            ContractResolver = usual.ContractResolver,
            Culture = CultureInfo.InvariantCulture,
            MissingMemberHandling = MissingMemberHandling.Error,
        });
        return value.ToObject(kind, strict)!;
    }
}
