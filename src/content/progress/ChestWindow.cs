/*
 * Builds the chest window as three states in one panel: the shut chest with its ways to open it,
 * the spinner, and the open chest with the reward. The shut column alone starts active. The
 * controller gets all three as wholes, to switch between them, and also the buttons and texts
 * inside them.
 */
using static Dudedu.Content.Progress.PrizeParts;

namespace Dudedu.Content.Progress;

/// <summary>The chest from the board: shut, and then brimming with diamonds.</summary>
internal static class ChestWindow
{
    public static Template<PromoCodeOfferWindowController> Template { get; } = Window(() =>
    {
        var watch = WatchButton("Chest/Unlock").Named("UnlockChest").Sized(380, 112);
        var getCode = Button(Tone.Orange, "Chest/GetCode").Sized(380, 96);
        var submit = Button(Tone.Green, "Chest/UseCode").Sized(380, 96);
        var wrong = Body("Chest/WrongCode").Colored(Palette.Alert);
        var taken = Body("Chest/UsedCode").Colored(Palette.Alert);
        var shut = Column(
            Showcase(BoxPicture(BoxQualities.PromoCode, 220).Bobbing()).Holding(Sparkles(260, 220)),
            Body("Chest/Text").Sized(PanelInnerWidth, 76), wrong, taken, watch, getCode, submit).Spaced(20);

        var claim = Button(Tone.Green, "Chest/Claim").Named("ClaimChest").Sized(380, 112);
        // Hidden at first together with the confetti that it holds. The reward's box is 76 units
        // high like the text in the shut column, so the two states have their middle lines alike.
        var open = Column(
            Showcase(Icon(Icons.DiamondPile, 250).Pulsing()).Holding(Fireworks.Confetti()),
            Box(PanelInnerWidth, 76, Amount(56).As(out var reward)), claim).Spaced(20).Inactive();

        // Makes one full turn a second. It is an item of the panel between the two columns and
        // does not lie over them, so it takes up room of its own while active.
        var checking = Icon(Icons.Refresh, 96).And(new Spinner { DegreesPerSecond = -360 }).Inactive();
        var close = CloseButton().And(new PressedByBackKey());
        return new PromoCodeOfferWindowController
        {
            CurrenciesInOverlay = [GameModeCurrencyID.Rare],
            CloseButton = close,
            GetTheCodeButton = getCode,
            GetTheCodeVideoButton = watch.Video("promoCode"),
            SubmitCodeButton = submit,
            ClaimButton = claim,
            CodeInvalidText = wrong,
            CodeTakenText = taken,
            Chest = shut,
            LoadingOverlay = checking,
            Reward = open,
            RewardedCurrency = reward,
        }.Holding(Panel(Title("Chest/Title", Tone.Blue), close, shut, checking, open));
    });
}
