namespace Assets.Scripts.Core.Modes;

/// <summary>The part a currency plays; the current mode decides which currency that is.</summary>
public enum GameModeCurrencyID
{
    Undefined,
    Primary,
    Rare,
    Special,
    Prestige,
    PrestigeKeys,
}

/// <summary>What one way of playing consists of: its currencies, its look and its tables.</summary>
public sealed class GameModeDefinition : DataAsset
{
    public const string MainPrefix = "main";

    /// <summary>Earned on the track and paid for units.</summary>
    public CurrencyID PrimaryCurrency { get; init; } = CurrencyID.Coins;

    public CurrencyID RareCurrency { get; init; } = CurrencyID.Diamonds;
    public CurrencyID UpgradeCurrency { get; init; } = CurrencyID.UpgCoins;
    public SlotItemTemplates SlotItemTemplates { get; init; } = new();

    /// <summary>Events share one definition: the schedule puts the running event's skin here.</summary>
    public AGameModeSkin GameModeSkin
    {
        get => field ?? FirstSkin?.Value ?? throw new InvalidOperationException("The game mode has no skin");
        set;
    }

    /// <summary>What the mode wears until it is given a skin; made only if that is asked for.</summary>
    public Lazy<AGameModeSkin>? FirstSkin { get; init; }

    public required EconomyDefinition EconomyDefinition { get; init; }

    /// <summary>What the ids of this mode's saves and timers begin with.</summary>
    public string GameModePrefix =>
        EventManager.Instance is { } events && events.MainGameMode == this ? MainPrefix : GameModeSkin.EventGameModePrefix;

    public ITemplate<SceneNode> BackgroundTemplate => GameModeSkin.BackgroundTemplate;
    public Sprite? SplashScreen => GameModeSkin.SplashScreen;

    public int GetMaxUnitLevel() => Math.Min(EconomyDefinition.GetMaxUnitLevel(), GameModeSkin.GetUnitSkinCount());
}
