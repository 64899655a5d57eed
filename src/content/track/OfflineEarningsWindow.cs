/*
 * Builds the window that shows offline earnings and the ways to claim them: collect them as they
 * are, or multiply them for a video or for diamonds. The template first makes the amounts and
 * buttons, then arranges them in a panel, and last hands them to the controller. Labels and
 * parameters needed by both steps are caught in out variables on the way.
 */
namespace Dudedu.Content.Track;

/// <summary>Welcomes the player back with the earnings of the time away.</summary>
public static class OfflineEarningsWindow
{
    private const float OfferHeight = 124;

    public static Template<OfflineEarningsWindowController> Template { get; } = Window(() =>
    {
        var pile = CurrencyIcon(GameModeCurrencyID.Primary, 232, SpriteSize.RewardMajor);
        // A slow breath of 2.2 seconds, 6 percent larger at its middle.
        pile.And(new ClipPlayer { Clip = new Clip().Scale(pile, (0, 1), (1.1f, 1.06f), (2.2f, 1)).Looping() });
        var earned = Figure(64).Named("OfflineAmount");

        // Only the video offer spells out its multiplied sum; the diamond offer shows its factor
        // and its price.
        var multiplied = Amount(26);
        var videoOffer = Column(Multiplier(out var videoFactor), multiplied).Spaced(0);
        var video = WatchButton(videoOffer).Named("OfflineVideo").Sized(0, OfferHeight).Wide();
        var diamonds = PriceButton(Tone.Blue, Multiplier(out var diamondFactor), Price(Icons.Diamond, out var cost, 26))
            .Named("OfflineDiamonds").Sized(0, OfferHeight).Wide();
        // Stretched over the video button as its child, so once active it covers that offer with a
        // free claim. It starts inactive, and the lesson below is given the same button.
        var gift = Button(Tone.Green, "Offline/Free").Named("OfflineTutorialClaim").Floating().Stretched().Inactive();

        var panel = Panel(
            Title("Offline/Title"),
            CloseButton().And(new PressedByBackKey()).As(out var close),
            Showcase(pile).Holding(Twinkles()),
            Column(Body("Offline/Message").Themed(), earned).Spaced(4),
            Row(video.Holding(gift), diamonds),
            Button(Tone.Cream, "Offline/Collect").Named("OfflineCollect").Sized(264, 0).As(out var collect));
        return new OfflineEarningsWindowController
        {
            CurrenciesInOverlay = [GameModeCurrencyID.Rare],
            SendScreenViewEvent = true,
            ClaimButton = collect,
            CloseButton = close,
            EarningsAmountDisplay = earned.With(new CurrencyDisplay { TextField = earned }),
            MultipliedEarningsAmountDisplay = multiplied,
            VideoRewardButton = video.Video("OfflineEarnings"),
            DiamondRewardButton = diamonds.With(
                new PurchaseWithDiamondsButton { PurchaseButton = diamonds, DiamondCostText = cost }),
            TutorialClaimButton = gift,
            VideoMultiplierLocalizeParam = videoFactor,
            DiamondsMultiplierLocalizeParam = diamondFactor,
        }.Holding(panel.And(Lessons.OfflineEarnings(gift)));
    });

    /// <summary>
    /// Hands out the label's parameters so that the controller can put in the real factor; until
    /// then PARAM1 reads 1.
    /// </summary>
    private static Label Multiplier(out LocalizationParams factor)
    {
        var label = Outlined("Offline/Multiplier", 38).OneLine();
        factor = label.Parameters;
        factor.SetParameterValue("PARAM1", "1");
        return label;
    }

    /// <summary>
    /// With speed 0 each sparkle turns where it appears. It is largest at 0.4 of its 0.7 seconds,
    /// after 0.28, and shrinks to nothing by the end.
    /// </summary>
    private static ParticleEmitter Twinkles() => new()
    {
        Sprite = Icons.Sparkle,
        PlayOnEnable = true,
        Looping = true,
        Rate = 4,
        Area = new Vector2(200, 130),
        Speed = 0,
        Lifetime = 0.7f,
        Size = (26, 46),
        Spin = (-60, 60),
        SizeOverLife = Curve.Smooth((0, 0), (0.4f, 1), (1, 0)),
    };
}
