/*
 * On its first frame, trades a positive stock of gold bars for town tools, empties the stock and
 * destroys its own object.
 */
namespace Assets.Scripts.Core.Cheats;

/// <summary>Exchanges the player's gold bars for town tools once, then removes itself.</summary>
public sealed class ConvertGoldBarsToTools : Component
{
    private const double ConversionRate = 0.05;
    private const double MaxTools = 300;

    protected override void OnFirstFrame()
    {
        var store = Currency.Main;
        var goldBars = store.GetCurrency(CurrencyID.PrestigeGoldBars);
        if (goldBars > 0)
        {
            // 100 bars give 5 tools, and 10000 give the maximum of 300. The save requested below
            // covers both amounts.
            store.AddCurrency(CurrencyID.TownTools, Math.Round(Math.Min(goldBars * ConversionRate, MaxTools)));
            store.SetCurrency(CurrencyID.PrestigeGoldBars, 0, save: true);
        }

        SceneObject.Destroy();
    }
}
