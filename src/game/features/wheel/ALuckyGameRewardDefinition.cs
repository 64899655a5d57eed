/*
 * Describes wheel prizes as data, each subclass pairing the text for its segment with the effect
 * that pays it. Instantiate builds the picture from the template and fills in DisplayText;
 * ApplyReward later acts on the player's currency or on the mode active at that moment. A
 * definition keeps no claimed state, so one object can serve several segments and spins.
 */
namespace Assets.Scripts.Features.Wheel;

/// <summary>A prize that may appear on the lucky wheel.</summary>
public abstract class ALuckyGameRewardDefinition : DataAsset
{
    public float ProbabilityWeight { get; init; } = 1;

    /// <summary>Every wheel has one jackpot, which glows.</summary>
    public bool IsJackpot { get; init; }

    public required Template<LuckyRewardDisplayController> DisplayTemplate { get; init; }

    protected abstract string DisplayText { get; }

    public abstract void ApplyReward();

    public void InitializeRewardDisplay(LuckyRewardDisplayController display) => display.SetText(DisplayText);

    public LuckyRewardDisplayController Instantiate()
    {
        var display = DisplayTemplate.Build();
        InitializeRewardDisplay(display);
        return display;
    }
}

public sealed class LuckyRewardDefinitionDiamonds : ALuckyGameRewardDefinition
{
    public int Amount { get; init; } = 10;

    protected override string DisplayText => $"x{Amount}";

    public override void ApplyReward() => Currency.Main.AddDiamonds(Amount, save: true);
}

public sealed class LuckyRewardDefinitionEarningsMultiplier : ALuckyGameRewardDefinition
{
    public int Seconds { get; init; } = 60;

    protected override string DisplayText => $"+{Seconds}s";

    /// <summary>
    /// In a mode without an earning area this does nothing.
    /// </summary>
    public override void ApplyReward() => GameMode.Active.EarningArea?.ActivateEarningsMultiplier(Seconds);
}

public sealed class LuckyRewardDefinitionGoldenBox : ALuckyGameRewardDefinition
{
    public int Count { get; init; } = 4;

    protected override string DisplayText => $"x{Count}";

    /// <summary>
    /// Built anew for each call, because a reward object that was claimed once refuses to be
    /// claimed again.
    /// </summary>
    public override void ApplyReward() => new RewardGoldenBoxes(Count, SpriteSize.RewardMinor).TryClaim(showNotification: true);
}

public sealed class LuckyRewardDefinitionSpeedUp : ALuckyGameRewardDefinition
{
    public int Seconds { get; init; } = 150;

    protected override string DisplayText => $"+{Seconds}s";

    public override void ApplyReward() => new RewardSpeedUp(Seconds, SpriteSize.RewardMinor).TryClaim(showNotification: true);
}

public sealed class LuckyRewardDefinitionTimePotion : ALuckyGameRewardDefinition
{
    public int Minutes { get; init; } = 240;

    /// <summary>
    /// The formatter gets seconds, so the default 240 minutes are passed as 14400.
    /// </summary>
    protected override string DisplayText => DateTimeHelper.TimeToStringRelevantValues(Minutes * 60, null);

    /// <summary>
    /// The time skip takes plain minutes, unlike the text. Computing alone pays nothing, as
    /// CurrencyReward shows by only reading the result; Apply is what takes effect.
    /// </summary>
    public override void ApplyReward() => GameMode.Active.EarningArea?.ComputeEarningsAfterTimeSkip(Minutes).Apply();
}

public sealed class LuckyRewardDefinitionTownTools : ALuckyGameRewardDefinition
{
    public int Amount { get; init; } = 10;

    protected override string DisplayText => $"x{Amount}";

    /// <summary>
    /// Adds the currency directly, since RewardTools refuses every grant.
    /// </summary>
    public override void ApplyReward() => Currency.Main.AddCurrency(CurrencyID.TownTools, Amount, save: true);
}
