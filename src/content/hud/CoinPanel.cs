/*
 * Puts together the coin pill and, below it, a row with the rate between two multiplier tags. The
 * same label object serves the pill, the window item and the returned display, so all of them
 * refer to one counter. HudContent.Dress uses Build as the template when a skin brings none.
 */
namespace Dudedu.Content.Hud;

/// <summary>The big coin counter, with the rate and the running multipliers under it.</summary>
internal static class CoinPanel
{
    public static MainCurrencyDisplay Build()
    {
        var icon = Icon(Icons.Coin, 62);
        var amount = Figure().Named("Coins").Wide();
        var rate = Outlined(size: 26).OneLine().Named("Rate");
        var label = new CurrencyControllerRotating
        {
            CurrencyID = GameModeCurrencyID.Primary,
            TextField = amount,
            CurrencyImage = icon,
        };
        // The icon and amount react just as those in the currency bar do, since both get their
        // animator from CurrencyBarLayout.Reactions.
        var reactions = CurrencyBarLayout.Reactions(icon, amount);
        var pill = Pill(icon, amount).Padded(7, 0, 20, 0).Sized(320, 72).Pinned(0.5f, 1, 0, -132)
            .And(label, reactions, new WindowPrimaryCurrencyItem { CurrencyController = label, Animator = reactions });
        // As keeps each tag in a variable while it is assigned, so that the row below can hold the
        // very objects given to this controller.
        var multipliers = new UpgradesDisplayController
        {
            EarningsObject = Multiplier(CurrencyIcon(GameModeCurrencyID.Primary, 24), out var earnings).As(out var earningsTag),
            SpeedObject = Multiplier(Icon(Icons.Bolt, 24), out var speed).As(out var speedTag),
            EarningsDisplay = earnings,
            SpeedDisplay = speed,
        };
        return new MainCurrencyDisplay
        {
            CurrencyDisplay = label,
            Background = pill.Require<Image>(),
            MainCurrencyText = amount,
            CurrencyPerSecondText = rate,
        }.Named("CoinPanel").Stretched().And(multipliers, new EarningsPerSecDisplay { EarningsDisplayText = rate })
            .Holding(pill, Row(earningsTag, rate, speedTag).Spaced(10).Pinned(0.5f, 1, 0, -204));
    }

    /// <summary>
    /// Built inactive, so at first the row shows the rate alone. The factor's label comes back
    /// through the out parameter for the controller to write to.
    /// </summary>
    private static RowLayout Multiplier(Image icon, out Label factor) =>
        Pill(icon, Outlined(size: 18).OneLine().As(out factor)).Named("Multiplier").Padded(5, 3, 10, 3).Spaced(2).Inactive();
}
