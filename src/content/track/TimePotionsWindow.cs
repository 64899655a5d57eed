/*
 * Builds the window with three potion cards, and gives its controller the same entries that the
 * panel shows. Entry makes each card, and its index sets the node names and the pace of the icon's
 * sway.
 */
namespace Dudedu.Content.Track;

/// <summary>Sells three sizes of skipped time.</summary>
public static class TimePotionsWindow
{
    public static Template<TimePotionsWindowController> Template { get; } = Window(() =>
    {
        TimePotionEntry[] entries = [Entry(0, Tone.Teal), Entry(1, Tone.Purple), Entry(2, Tone.Gold)];
        return new TimePotionsWindowController
        {
            CurrenciesInOverlay = [GameModeCurrencyID.Rare],
            SendScreenViewEvent = true,
            Entries = [.. entries],
        }.Holding(Panel(Title("Potions/Title", Tone.Teal), Close(), Body("Potions/Message"), entries[0], entries[1], entries[2]));
    });

    private static TimePotionEntry Entry(int index, Tone tone)
    {
        var potion = Icon(null, 120);
        // One swing takes 1.2, 1.4 or 1.6 seconds by index and is then played backwards, so the
        // three potions drift out of step.
        var sway = new Clip().Rotate(potion, (0, -3), (1.2f + 0.2f * index, 3)).Looping(WrapMode.PingPong);
        var name = Heading(size: 28).OneLine().AlignedLeft();
        var duration = Body(size: 24).OneLine().AlignedLeft();
        var coins = AmountOnPaper(30).Named($"PotionAmount{index}");
        var buy = Button(Tone.Blue, Price(Icons.Diamond, out var cost, 30)).Named($"Potion{index}").Sized(156, 92);

        var details = Column(name, Row(Icon(Icons.Clock, 30), duration).Spaced(8), coins).Spaced(4).Gathered(0, 0.5f).Wide();
        // With returns the component that it attaches, where And returns the node, so the caller
        // gets the TimePotionEntry that sits on the card.
        return Card(tone, potion.And(new ClipPlayer { Clip = sway }), details, buy).With(new TimePotionEntry
        {
            BuyButton = buy.With(new PurchaseWithDiamondsButton { PurchaseButton = buy, DiamondCostText = cost }),
            Title = name.Localized,
            Icon = potion,
            Duration = duration,
            CoinDisplay = coins,
        });
    }
}
