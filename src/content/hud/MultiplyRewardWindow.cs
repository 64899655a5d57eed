/*
 * Builds the window that sets a plain reward beside its multiplied version and offers a video or a
 * refusal. Offer makes each tile and returns its CurrencyDisplay through an out parameter. The
 * controller receives both displays, the factor and hint labels and the two buttons, and has to
 * supply the amounts, since the layout sets none.
 */
namespace Dudedu.Content.Hud;

/// <summary>A reward beside what a video would make of it.</summary>
internal static class MultiplyRewardWindow
{
    public static Template<MultiplyRewardWindowController> Template { get; } = Window(() =>
    {
        var plain = Offer(Tone.Grey, SpriteSize.Normal, 84, 32, out var plainDisplay).Sized(180, 0);
        var multiplied = Offer(Tone.Gold, SpriteSize.Huge, 140, 44, out var multipliedDisplay).Sized(250, 0);
        var factor = Outlined(size: 34).OneLine();
        var hint = Body();
        var watch = WatchButton(ButtonText(Tone.Green, "Multiply/Watch")).Named("Multiply").Sized(380, 108);
        // The back key counts as declining, so leaving that way takes the same path as this
        // button.
        var decline = Button(Tone.Cream, "Multiply/Decline").Named("Decline").Sized(300, 0).And(new PressedByBackKey());
        return new MultiplyRewardWindowController
        {
            BaseReward = plainDisplay,
            MultipliedReward = multipliedDisplay,
            HintLocalize = hint.Localized,
            MultiplierDisplay = factor,
            VideoButton = watch.With(new VideoButton { Button = watch }),
            DeclineButton = decline,
            CurrenciesInOverlay = [GameModeCurrencyID.Rare],
        }.Holding(Panel(
            Title("Multiply/Title"),
            Row(plain, Column(factor, Icon(Icons.ArrowRight, 56)).Spaced(0), multiplied),
            hint,
            watch,
            decline));
    });

    private static ColumnLayout Offer(Tone tone, SpriteSize picture, float size, float textSize, out CurrencyDisplay display)
    {
        // The sides are 1.2 times the size and the size itself: 100.8 by 84 for the plain offer,
        // 168 by 140 for the multiplied one. The larger picture still fits the Showcase of 190
        // that the gold tone selects below.
        var icon = Icon(null, size * 1.2f, size);
        var amount = Figure(textSize);
        display = new CurrencyDisplay { TextField = amount, CurrencyImage = icon, SpriteSize = picture, UpdateTextColor = true };
        return Tile(tone, tone == Tone.Gold ? Showcase(icon, 190) : icon, amount).And(display);
    }
}
