using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Assets.Scripts.Core.Data;

/// <summary>Everything the mystery box can give.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class MysteryBoxSystemRewardsObject
{
    [JsonProperty("mystery_box_reward_sub_boxes")]
    public MysteryBoxRewardSubBox[] MysteryBoxRewardSubBoxes { get; set; } = [];

    [JsonProperty("final_mystery_box_reward_bundle")]
    public MysteryBoxRewardProbabilityPair[] FinalMysteryBoxRewardBundle { get; set; } = [];

    [JsonProperty("required_keys_amount")]
    public SInt RequiredKeysAmount { get; set; } = 0;
}

/// <summary>The rewards of which one small box gives one.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class MysteryBoxRewardSubBox
{
    [JsonProperty("reward_probability_pairs")]
    public MysteryBoxRewardProbabilityPair[] RewardProbabilityPairs { get; set; } = [];
}

/// <summary>One possible reward with the range of its amount and its chance.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class MysteryBoxRewardProbabilityPair
{
    [JsonProperty("reward_type"), JsonConverter(typeof(StringEnumConverter))]
    public RewardType RewardType { get; set; }

    [JsonProperty("min_reward_value")] public float MinRewardValue { get; set; }
    [JsonProperty("max_reward_value")] public float MaxRewardValue { get; set; }
    [JsonProperty("reward_decision_value")] public float RewardDecisionValue { get; set; }
}
