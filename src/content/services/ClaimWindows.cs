/*
 * Builds two windows that tell the player what was received: one for a plain amount of currency,
 * one that also names the application that was tried. Both are put together from the same private
 * pieces, which return the control for the layout and pass out the display component for the
 * controller to fill. The button at the bottom closes the window, and the amount and icon are left
 * to the controllers.
 */
namespace Dudedu.Content.Services;

/// <summary>The windows that announce an amount of currency and close on its collection.</summary>
public static class ClaimWindows
{
    public static Template<ClaimCurrencyWindowController> Currency { get; } = Window(() =>
    {
        // Made before the window so that the opening listener below can capture it.
        var confetti = PrizeParts.Confetti();
        var panel = Panel(Title("Claim/Title"), Prize(out var icon), Amount(out var amount), Collect());
        var window = new ClaimCurrencyWindowController
        {
            AmountDisplay = amount,
            CurrencyIconDisplay = icon,
            SuspendCurrencyFlyIns = true,
            SuppressInterstitialsWhileOpen = true,
            SuppressInterstitialsOnClose = true,
        };
        window.SignalOnPrepareToOpenWindow.AddListener(() => confetti.Play());
        return window.Holding(panel, confetti);
    });

    public static Template<ClaimCrossPromoWindowController> InstallReward { get; } = Window(() =>
    {
        // The out variables are assigned while the arguments are evaluated, so the panel must be
        // built before the controller that refers to them.
        var panel = Panel(
            Title("Claim/ThankYou"),
            Column(Body("Claim/ForTrying"), Heading(size: 38).OneLine().Sized(PanelInnerWidth, 50).As(out var name)).Spaced(2),
            Prize(out var icon),
            Amount(out var amount),
            Collect());
        return new ClaimCrossPromoWindowController
        {
            AppNameDisplay = name,
            AmountDisplay = amount,
            CurrencyIconDisplay = icon,
            CurrenciesInOverlay = [GameModeCurrencyID.Rare],
            SuppressInterstitialsWhileOpen = true,
            SuppressInterstitialsOnClose = true,
        }.Holding(panel);
    });

    private static SceneObject Prize(out CurrencyIconDisplay display)
    {
        // With returns the component it attaches, while And returns the object it was called on.
        // That is why the display comes from With and the picture stays available for the
        // showcase.
        var picture = Icon(Icons.CoinPile, 250, 200);
        display = picture.With(new CurrencyIconDisplay { CurrencyImage = picture, SpriteSize = SpriteSize.RewardMajor });
        return Showcase(picture.Bobbing(), 300).Holding(PrizeParts.Sparkles(300, 240));
    }

    private static Label Amount(out CurrencyDisplay display)
    {
        var figure = Figure(68);
        display = figure.With(
            new CurrencyDisplay { TextField = figure, UpdateTextColor = true, UseTextAdditions = true, Prefix = "+" });
        return figure;
    }

    /// <summary>
    /// Carries no reward logic of its own: collecting is closing the window, and the back key
    /// presses the same button.
    /// </summary>
    private static Button Collect() =>
        Button(Tone.Green, "Claim/Collect").Named("Claim").Sized(320, 104).And(new CloseWindowButton(), new PressedByBackKey());
}
