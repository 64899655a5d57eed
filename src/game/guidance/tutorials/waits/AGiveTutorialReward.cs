namespace Assets.Scripts.Tutorials.Dudedu.WaitUntil;

/// <summary>Gives the player something and waits until it is claimed.</summary>
public abstract class AGiveTutorialReward : ATutorialWaitUntil
{
    public override void RegisterCallback(Action callback) => GrantReward(callback);

    protected abstract void GrantReward(Action? callbackOnClaimed);
}

/// <summary>Pays an amount, then shows it in a window.</summary>
public sealed class GiveTutorialCurrencyReward : AGiveTutorialReward
{
    public required CurrencyAmount CurrencyReward { get; init; }

    public SpriteSize RewardSpriteSize { get; init; } = SpriteSize.RewardMinor;

    protected override void GrantReward(Action? callbackOnClaimed)
    {
        Currency.Main.AddCurrency(CurrencyReward, save: true);
        DudeduGame.WindowMgr?.OpenWindowOnRoot(
            WindowID.ClaimCurrency,
            new ClaimCurrencyContext(CurrencyReward, RewardSpriteSize),
            onClosedCallback: _ => callbackOnClaimed?.Invoke());
    }
}
