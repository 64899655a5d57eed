/*
 * Defines the messages that report how an offer, box, boost or purchase ended, and what was paid
 * or gained. They are plain records without logic, sent as IEvent, so a listener chooses by type
 * and reads the values. A dictionary in a message is the very object the sender passed, so
 * changing it afterwards changes what other listeners see.
 */
namespace Assets.Scripts.Core.Messages;

/// <summary>How a bonus window ended; when it was cancelled, neither video nor diamonds are set.</summary>
public abstract record AEventBonusResult(bool? AdWatched, double? GemsSpent, bool IsCancel, Dictionary<string, double> Reward)
    : IEvent;

/// <summary>
/// The parameter names and types match those of the base, so its properties are reused and code
/// that handles AEventBonusResult can read them. The separate type tells a balloon from a boost
/// box.
/// </summary>
public sealed record EventBalloonResult(bool? AdWatched, double? GemsSpent, bool IsCancel, Dictionary<string, double> Reward)
    : AEventBonusResult(AdWatched, GemsSpent, IsCancel, Reward);

public sealed record EventBoostBoxResult(bool? AdWatched, double? GemsSpent, bool IsCancel, Dictionary<string, double> Reward)
    : AEventBonusResult(AdWatched, GemsSpent, IsCancel, Reward);

public sealed record EventAutoMergeActivated(bool AdWatched, float SecondsAdded) : IEvent;

/// <summary>
/// IsCancel can be null here, unlike in the bonus results, so a listener has to compare it with
/// true or false.
/// </summary>
public sealed record EventCodeBoxResult(double GemsOffered, bool? AdWatched, bool? IsCancel) : IEvent;

public sealed record EventCrossPromoResult(string? Context, string? PackageName, int GemReward, bool IsCancel) : IEvent;

public sealed record EventCrossPromoRewardClaimed(string? Context, string? PackageName, int GemReward) : IEvent;

public sealed record EventFinalMysteryBoxOpened(Dictionary<RewardType, double> Rewards) : IEvent;

public sealed record EventMysterySubBoxOpened(bool? WatchedAd, MysteryBoxRecordsEntry Reward, MysteryBoxRewardSubBox Definition)
    : IEvent;

public sealed record EventFreeGemsClaimResult(double Gems, bool? AdWatched, bool IsCancel) : IEvent;

public sealed record EventFreeUnitForVideo(int UnitLevel) : IEvent;

/// <summary>
/// Diamonds are a nullable int here, while most neighbouring messages use double.
/// </summary>
public sealed record EventFreeUpgradeResult(bool? AdWatched, int? GemsSpent, int UnitLevel, bool IsCancel) : IEvent;

public sealed record EventLiveOpsFinished(string GameModeName, int UnitLevelReached, double GemsGained, bool CrossPromoClicked)
    : IEvent;

public sealed record EventRateAppResult(double GemsGained, int NumGoldenBoxesReward, bool IsCancel) : IEvent;

/// <summary>Where the player came upon a special offer.</summary>
public enum SpecialOfferSource
{
    /// <summary>
    /// Comes first and is therefore 0, the value of a source that was never set.
    /// </summary>
    Undefined,
    PopUp,
    IconOnRight,
    InSlot,
    IAPShop,
}

/// <summary>
/// Records compare by value, but a dictionary compares by reference: two results with equal entries
/// in separate dictionaries are not equal.
/// </summary>
public sealed record EventSpecialOfferResult(
    int OfferNumber, double? GemsGained, Dictionary<string, double>? Rewards, bool? IsCancel, SpecialOfferSource Source) : IEvent;

public sealed record EventSpeedUpActivated(bool? AdWatched, double GemsSpent, float SecondsAdded, float SpeedMultiplier) : IEvent;

public sealed record EventTimePotionBought(double GemsSpent, double TimeSkipSeconds) : IEvent;

/// <summary>A tutorial entered a step; <paramref name="Type"/> is the tutorial's analytics id.</summary>
public sealed record EventTutorialStepStarted(string Type, int StepIndex) : IEvent;

public sealed record EventUnitBoughtForDiamonds(double GemsSpent, int UnitLevel) : IEvent;
