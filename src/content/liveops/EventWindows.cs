/*
 * Describes two event windows as templates. Each builder first composes a panel, catching the
 * labels, pictures and buttons through out variables, then hands them to a window controller that
 * holds the panel. That order is needed, since the controller's initialiser reads those variables.
 * Pictures made with a null sprite and labels without a term are left for code to fill. Result and
 * Upgrade build the paired cards of the summary.
 */
namespace Dudedu.Content.LiveOps;

/// <summary>The summary of a finished event, and the offer of its full game.</summary>
public static class EventWindows
{
    /// <summary>
    /// There is no close button here, so the back key presses Collect. The full game button starts
    /// inactive and takes no room, which leaves Collect the whole row; once active, the two share
    /// it evenly.
    /// </summary>
    public static Template<EventOverWindowController> EventOver { get; } = Window(() =>
    {
        // The title must be among the panel's arguments: Panel looks it up by name and then pads
        // the top by 78 units instead of 44.
        var panel = Panel(
            Title("Events/Over"),
            Icon(null, 380, 110).As(out var title),
            Row(
                Result("Events/BestUnit", Column(Icon(null, 190, 120).As(out var best), Heading().As(out var count)).Spaced(0)),
                Result("Events/LevelReached", Icon(Icons.Star, 130).Holding(Outlined(size: 44).Stretched().As(out var level))))
                .Wide(),
            Card(Body("Events/Earned").AlignedLeft().Wide(), AmountOnPaper(30).As(out var earned)),
            Row(
                Upgrade(out var earningsIcon, out var earningsLevel, out var earningsValue),
                Upgrade(out var discountIcon, out var discountLevel, out var discountValue)).Wide(),
            Well(Row(Heading("Events/Reward"), Amount(48).As(out var reward))),
            Row(
                Button(Tone.Teal, "Events/GetFullGame").Named("FullGame").Wide().Inactive().As(out var fullGame),
                Button(Tone.Green, "Common/Collect").Named("Collect").Wide().And(new PressedByBackKey()).As(out var claim)).Wide());
        // Reading Parameters adds the component that holds the named values of the level caption's
        // term. The gap of 14 set at the end replaces the 20 that Panel chose.
        return new EventOverWindowController
        {
            CurrenciesInOverlay = [GameModeCurrencyID.Rare],
            SendScreenViewEvent = true,
            EventTitle = title,
            MaxLvlCarDisplay = best,
            MaxLvlCarCountDisplay = count,
            ProfileLevelDisplay = level,
            TotalEarningsDisplay = earned,
            RewardDisplay = reward,
            EarningsIcon = earningsIcon,
            EarningsLevel = earningsLevel.Parameters,
            EarningsValue = earningsValue,
            DiscountIcon = discountIcon,
            DiscountLevel = discountLevel.Parameters,
            DiscountValue = discountValue,
            DiscountTerm = "Profile/Discount",
            CrossPromoButton = fullGame,
            ClaimRewardsButton = claim,
        }.Holding(panel.Spaced(14));
    });

    public static Template<DownloadEventFullGameVersionWindowController> FullGame { get; } = Window(() =>
    {
        var panel = Panel(
            Title("Events/FullGame", Tone.Teal),
            CloseButton().And(new PressedByBackKey()).As(out var close),
            Showcase(Icon(null, 180).As(out var icon)),
            Heading(size: 36).As(out var name),
            Body("Events/FullGamePitch"),
            Button(Tone.Green, "Events/GetFullGame").Named("Download").As(out var download));
        // With rich text off, a game name that contains markup characters is shown as written.
        name.RichText = false;
        return new DownloadEventFullGameVersionWindowController
        {
            SendScreenViewEvent = true,
            CloseButton = close,
            DownloadButton = download,
            GameIcon = icon,
            GameTitleDisplay = name,
        }.Holding(panel);
    });

    /// <summary>
    /// The fixed 220 by 164 area keeps both tiles equally tall, though one holds a picture with a
    /// count and the other a star.
    /// </summary>
    private static ColumnLayout Result(string term, SceneObject picture) =>
        Tile(Caption(term), Column(picture).Gathered(0.5f, 0.5f).Sized(220, 164)).Wide();

    private static RowLayout Upgrade(out Image icon, out Label level, out Label value) =>
        Card(
            Icon(null, 64).As(out icon),
            Column(Caption("Events/UpgradeLevel").As(out level), Heading(size: 26).As(out value)).Spaced(0).Wide());
}
