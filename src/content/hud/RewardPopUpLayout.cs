/*
 * Builds the reward cards and the queue that holds them. Each card method prepares its own picture
 * and text, lets Frame assemble them into an animated card, and adds the controller that receives
 * the labels to fill. Frame gives the cards their common timing, sound and decoration and returns
 * the Animator that is the card's root. The cards start inactive, and Queue registers them with
 * the NotificationQueueManager as well as placing them in the scene.
 */
namespace Dudedu.Content.Hud;

/// <summary>The pop-ups that show a reward for a moment in the middle of the screen. The pointer passes through them.</summary>
internal static class RewardPopUpLayout
{
    /// <summary>
    /// The whole life of a card, entry and exit included. Frame counts the exit back from this end,
    /// so a longer value lengthens only the time at rest.
    /// </summary>
    private const float Seconds = 1.7f;
    private const float PictureSize = 190;

    public static NotificationQueueManager Queue()
    {
        // Built once into an array, so that the objects the manager controls are the very ones
        // held in the scene.
        SceneObject[] views =
            [CurrencyGained(), EarningsDoubled(), UnitReceived(), UpgradeBought(), GoldenBoxes(), TimeSkip(), SpeedUp()];
        return new NotificationQueueManager { Notifications = views }.Named("RewardPopUps").Stretched()
            .And(new CanvasGroup { BlocksRaycasts = false }).Holding(views);
    }

    /// <summary>
    /// The display gets no image of its own; the picture goes to the pop-up as RewardImage. This is
    /// the one card that keeps Frame's glow, which it passes on as Pulse.
    /// </summary>
    private static SceneObject CurrencyGained()
    {
        var picture = Icon(null, PictureSize);
        var amount = Figure(52);
        var display = new CurrencyDisplay { TextField = amount, UpdateTextColor = true, UseTextAdditions = true, Prefix = "+" };
        var card = Frame("CurrencyReward", picture, Headline("Rewards/Received"), amount.And(display), out var glow);
        return card.And(
            new CurrencyInfoPopUp { Animator = card, RewardImage = picture, CurrencyDisplay = display, Pulse = glow });
    }

    /// <summary>
    /// Picture and texts are fixed here, so the controller needs nothing but the animator.
    /// </summary>
    private static SceneObject EarningsDoubled()
    {
        var picture = CurrencyIcon(GameModeCurrencyID.Primary, PictureSize, SpriteSize.Huge)
            .Holding(Icon(Icons.Upgrade, 84).At(84, -40));
        var card = Frame("EarningsReward", picture, Headline("Rewards/Earnings"), Detail("Rewards/Boosted"), out _);
        return card.And(new EarningMultiplierPopUp { Animator = card });
    }

    private static SceneObject UnitReceived()
    {
        // Wider than the other pictures, 270 against 190, at the same height.
        var picture = Icon(null, 270, PictureSize);
        var card = Frame("UnitReward", picture, Headline("Rewards/Received"), Detail().As(out var name), out _);
        return card.And(new UnitReceivedPopUp { Animator = card, UnitImage = picture, UnitNameDisplay = name });
    }

    private static SceneObject UpgradeBought()
    {
        // The level badge is a child of the picture, so it rocks along when Frame's clip rotates
        // the picture.
        var picture = Icon(null, 170).Holding(Badge(out var level, Tone.Purple).Pinned(1, 0, -10, 24).Scaled(1.6f));
        var effect = Detail();
        var card = Frame("UpgradeReward", picture, Headline("Rewards/Upgraded"), effect, out _);
        // With returns the component just added, while And returns the object it was called on.
        // That is why the display can be captured here and the card still be returned below.
        var display = card.With(new ShopUpgradeLevelDisplay { Icon = picture, Localize = effect.Localized });
        return card.And(new UpgradePopUp { Animator = card, LevelNumber = level, LevelDisplay = display });
    }

    private static SceneObject GoldenBoxes()
    {
        // The gift is the picture the card is built with; GoldenBoxPicture replaces it with the
        // closed golden box of the game mode's skin.
        var picture = Icon(Icons.Gift, PictureSize).And(new GoldenBoxPicture());
        var card = Frame("BoxReward", picture, Headline("Rewards/GoldenBoxes"), Figure(52).As(out var count), out _);
        return card.And(new GoldenBoxPopUp { Animator = card, NumberOfBoxesText = count });
    }

    private static SceneObject TimeSkip()
    {
        var coins = Price(null, out var amount, out var icon, 42);
        var display = coins.With(new CurrencyDisplay { TextField = amount, CurrencyImage = icon, UpdateTextColor = true });
        // The headline is made without a term because it shows the skipped time, which the
        // controller receives as SkippedTime.
        var card = Frame("TimeReward", Icon(Icons.Clock, PictureSize), Headline().As(out var time), coins, out _);
        return card.And(new TimeSkipPopUp { Animator = card, SkippedTime = time, CoinsGained = display });
    }

    private static SceneObject SpeedUp()
    {
        var card = Frame(
            "SpeedReward", Icon(Icons.Bolt, PictureSize), Headline().As(out var title), Figure(52).As(out var factor), out _);
        // Receives the localizers of the two labels instead of the labels, and a term selector for
        // each kind of speed-up, so the wording can depend on the game mode.
        return card.And(new SpeedUpPopUp
        {
            Animator = card,
            SpeedupPopUpTitle = title.Localized,
            SpeedupPopUpSubtitle = factor.Localized,
            TitleTermTurbo = GameModeTermSelector.ByGameMode("Rewards/Turbo"),
            TitleTermNitro = GameModeTermSelector.ByGameMode("Rewards/Nitro"),
        });
    }

    private static Label Headline(string? term = null) => Outlined(term, 30).OneLine();

    private static Label Detail(string? term = null) => Outlined(term, 38).OneLine().Colored(Palette.Gold);

    /// <summary>
    /// The named root carries the animator and the position, and the inner card is what scales and
    /// fades. A controller can therefore be added to the root without sharing an object with the
    /// tweens.
    /// </summary>
    private static Animator Frame(string name, Image picture, Label headline, SceneObject detail, out Image glow)
    {
        glow = Icon(Icons.Glow, 340).Colored(Palette.Gold);
        var shade = Icon(Art.Sprite("hud/shade"), 700).At(0, -40);
        var plate = Column(headline, detail).Spaced(0).Backed(Surfaces.Raised(Tone.Purple)).Padded(36, 16, 36, 28)
            .AtLeast(340, 0);
        var sparks = Fireworks.Burst(speed: 640, whenEnabled: 16);
        var card = Box(0, 0, shade, glow, Sunburst(440), sparks, plate.At(0, -160), picture.At(0, 10));
        // With 1.7 seconds in all, the card pops up to full size by 0.3, creeps to 1.03 by 1.5 and
        // shrinks to 0.6 at the end. The alpha holds until 1.55, so the shrinking is under way
        // before the fade begins. The picture swings from -14 to 8 degrees and settles at 0.6
        // seconds.
        var show = new Clip()
            .Scale(card, (0, 0.3f), (0.3f, 1, Ease.OutBack), (Seconds - 0.2f, 1.03f), (Seconds, 0.6f, Ease.InBack))
            .Alpha(card.With(new CanvasGroup()), (0, 0), (0.1f, 1), (Seconds - 0.15f, 1), (Seconds, 0))
            .Rotate(picture, (0.1f, -14), (0.35f, 8), (0.6f, 0))
            .Call(0.05f, () => Sound.Play(GameMode.Current?.GameModeSkin.SoundModel.CashRegister));
        // There is one state and no trigger, unlike the toasts, whose animators wait in a Hidden
        // state.
        return new Animator(animator => animator.State("Show", show)).Named(name).At(0, 90).Inactive().Holding(card);
    }

    private sealed class GoldenBoxPicture : AGameModeElementSwitcher<Image>
    {
        protected override void Apply(Image target, AGameModeSkin skin) =>
            target.Sprite = skin.GetBoxSkinByQuality(BoxQualities.Golden).ClosedSprite;
    }
}
