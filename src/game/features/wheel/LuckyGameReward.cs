namespace Assets.Scripts.Features.Wheel;

/// <summary>One prize on one segment of the wheel, with its picture.</summary>
public sealed class LuckyGameReward(ALuckyGameRewardDefinition rewardDefinition)
{
    public ALuckyGameRewardDefinition RewardDefinition => rewardDefinition;

    public LuckyRewardDisplayController RewardDisplay { get; } = rewardDefinition.Instantiate();

    public bool IsJackpot => rewardDefinition.IsJackpot;

    public float GetProbabilityWeight() => rewardDefinition.ProbabilityWeight;

    public void ApplyReward() => rewardDefinition.ApplyReward();

    public void Reparent(Transform parent) => RewardDisplay.At(0, 0).Scaled(1).PlaceIn(parent);

    public void SetGlowActive(bool active) => RewardDisplay.SetGlowActive(active);
}

/// <summary>A spin has begun; its prize is already granted.</summary>
public sealed record EventLuckyWheelSpin(bool AdWatched, double GemsSpent, LuckyGameReward Reward) : IEvent;

public sealed record EventLuckyWheelSpinFinished : IEvent;
