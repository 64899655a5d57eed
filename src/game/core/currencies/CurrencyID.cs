/*
 * Numbers the currencies and translates each number to and from its save name by position in one
 * array.
 */
namespace Assets.Scripts.Core.Currencies;

public enum CurrencyID
{
    Undefined,
    Coins,
    Diamonds,
    UpgCoins,
    XP,
    EventCoins,
    EventUpgCoins,
    PrestigeGoldBars,
    TownTools,
    TownKeys,
}

/// <summary>The names under which currencies are saved.</summary>
public static class CurrencyUtils
{
    /// <summary>
    /// The index is the enum's number, so both must keep the same order: Diamonds is 2 and finds
    /// "Diamond".
    /// </summary>
    private static readonly string?[] SaveIDs =
        [null, "Coin", "Diamond", "HexCoin", "XP", "NeonCoin", "NeonHexCoin", "PrestigeGoldBar", "TownTools", "TownKeys"];

    public static string? IDToSaveID(CurrencyID id) => SaveIDs[(int)id];

    /// <summary>
    /// An unknown name gives -1, which Max lifts to 0, Undefined.
    /// </summary>
    public static CurrencyID SaveIDtoID(string? saveID) => (CurrencyID)Math.Max(0, Array.IndexOf(SaveIDs, saveID));
}
