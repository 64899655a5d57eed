namespace Assets.Scripts.Windows.LevelUps;

/// <summary>One kind of reward of a level; it hides when the level gives none.</summary>
public sealed class LevelUpRewardDisplay : Component
{
    public required Economy.LevelUpRewardType Type { get; init; }

    /// <summary>For a reward in a currency.</summary>
    public CurrencyDisplay? Display { get; init; }

    /// <summary>For a reward in slots.</summary>
    public Label? Amount { get; init; }

    public void Initialize(int level, GameMode mode)
    {
        var amount = mode.Economy.GetRewardByLevel(level, Type);
        var applies = Display is null
            ? Type != Economy.LevelUpRewardType.TrackSlot || mode.EarningArea is not DummyEarningArea
            : Type != Economy.LevelUpRewardType.TownTools;
        SceneObject.SetActive(amount != 0 && applies);
        Amount?.Text = $"+{(int)amount}";
        if (Type is Economy.LevelUpRewardType.Coins or Economy.LevelUpRewardType.Diamonds)
        {
            Display?.SetCurrency(Type == Economy.LevelUpRewardType.Coins ? mode.PrimaryCurrency : mode.RareCurrency, amount);
        }
    }
}
