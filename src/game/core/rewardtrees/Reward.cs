/*
 * Describes a single reward to display, with its kind, picture and currency amount, and maps kinds
 * to the names they are saved under. Constructors and factory methods all end in
 * SetCurrencyReward, which sets the kind and the amount together.
 */
namespace Assets.Scripts.Core.RewardTrees;

/// <summary>The kinds of <see cref="Reward"/> and their saved names; unrelated to the reward kinds of quests and boxes.</summary>
public static class RewardType
{
    /// <summary>
    /// Indexed by the numeric value of ID, so both must keep the same order: "Card" is at 2 because
    /// ID.Card is 2.
    /// </summary>
    private static readonly string[] SaveIDs = ["Undef", "Currency", "Card"];

    public enum ID
    {
        Undefined,
        Currency,
        Card,
    }

    /// <summary>
    /// An unknown or null name gives index -1, which is raised to 0 and so becomes Undefined.
    /// </summary>
    public static ID SaveIDtoID(string? saveID) => (ID)Math.Max(0, Array.IndexOf(SaveIDs, saveID));

    public static string? IDToSaveID(ID id) => id == ID.Undefined ? null : SaveIDs[(int)id];
}

/// <summary>One reward with the picture it is shown with.</summary>
public sealed class Reward
{
    public Reward()
    {
    }

    public Reward(CurrencyID id, int amount) => SetCurrencyReward(id, amount);

    public Reward(CurrencyAmount amount) => SetCurrencyReward(amount);

    public RewardType.ID RewardType { get; set; }
    public Sprite? RewardSprite { get; set; }
    public Color BackgroundColor { get; set; }
    public CurrencyAmount? CurrencyAmount { get; set; }

    /// <summary>
    /// The property RewardType hides the static class of that name here, hence the longer path.
    /// </summary>
    public bool IsCurrencyReward => RewardType == RewardTrees.RewardType.ID.Currency;
    public bool IsCardReward => RewardType == RewardTrees.RewardType.ID.Card;
    public bool IsUndefined => RewardType == RewardTrees.RewardType.ID.Undefined;

    public static Reward GetCurrencyReward(CurrencyID id, int amount) => new(id, amount);

    public static Reward GetCurrencyReward(CurrencyAmount amount) => new(amount);

    public void SetCurrencyReward(CurrencyID id, int amount) => SetCurrencyReward(new CurrencyAmount(id, amount));

    public void SetCurrencyReward(CurrencyAmount amount)
    {
        RewardType = RewardTrees.RewardType.ID.Currency;
        CurrencyAmount = amount;
    }

    /// <summary>
    /// Asks for the kind first, because the public setters can change it while an old amount
    /// remains.
    /// </summary>
    public CurrencyAmount? GetCurrencyAmount() => IsCurrencyReward ? CurrencyAmount : null;
}
