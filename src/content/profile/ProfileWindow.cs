/*
 * Builds the player's card, the statistics, the four switches and the doors to other windows,
 * stacked in one panel. The helpers at the end make the repeated cards and give back their inner
 * parts through out parameters, so the panel and the controller share the same objects. The doors
 * are not passed to the controller, since they carry the window that they open themselves.
 */
namespace Dudedu.Content.Profile;

/// <summary>The player's card, with the settings below it.</summary>
public static class ProfileWindow
{
    /// <summary>
    /// The width of one of two columns, with 16 units left for the gap between them: an inner width
    /// of 616 would give 300.
    /// </summary>
    private const float HalfWidth = (PanelInnerWidth - 16) / 2;

    public static Template<PlayerProfileWindowController> Template { get; } = Window(() =>
    {
        // Tappable because the controller takes it in EditName together with the pencil, so that
        // either one starts the editing.
        var portrait = Tappable(Avatars.Chosen(140)).Named("EditAvatar");
        var name = Heading(size: 34).OneLine().AlignedLeft().Named("PlayerName").Wide();
        var edit = IconButton(Tone.Blue, Icons.Pencil, 60).Named("EditName");
        var star = Icon(Icons.Star, 72).Pinned(0, 0.5f).Holding(Outlined(size: 25).OneLine().At(0, -2).As(out var level));
        // The box is 396 wide and the bar 362. Moved 17 to the right of the centre, the bar ends
        // at 17 + 181 = 198, flush with the box's right edge, and the 34 units left over on the
        // other side make room for the star.
        var bar = Box(396, 64, Bar(Tone.Purple, out var fill, 362, 36).At(17, 0).Holding(star));
        var header = Row(portrait, Column(Row(name, edit).Wide(), bar).Spaced(4).Wide()).Wide();

        var perSecond = AmountOnPaper(28);
        var total = AmountOnPaper(28);
        var progress = Grid(
            2, HalfWidth, 104,
            Statistic("Profile/PerSecond", perSecond),
            Statistic("Profile/Total", total),
            UpgradeCard("Profile/EarningsLevel", out var earningsIcon, out var earningsLevel, out var earnings),
            UpgradeCard("Profile/DiscountLevel", out var discountIcon, out var discountLevel, out var discount));
        var settings = Grid(
            2, HalfWidth, 112,
            Setting("Sound", Icons.Sound, out var sound),
            Setting("Music", Icons.Music, out var music),
            Setting("LowFPS", Art.Sprite("profile/battery"), out var lowFrameRate),
            Setting("Vibration", Icons.Vibration, out var vibration));
        var more = Row(Door("Language", Icons.Globe, WindowID.Language), Door("Credits", Icons.Info, WindowID.Credits)).Wide();

        var close = CloseButton().And(new PressedByBackKey());
        return new PlayerProfileWindowController
        {
            SendScreenViewEvent = true,
            CloseButton = close,
            EditName = [edit, portrait],
            PlayerName = name,
            LevelBar = fill,
            LevelNumber = level,
            EarningsPerSecondValue = perSecond,
            TotalEarningsValue = total,
            EarningsIcon = earningsIcon,
            EarningsLevel = earningsLevel.Localized,
            EarningsValue = earnings,
            DiscountIcon = discountIcon,
            DiscountLevel = discountLevel.Localized,
            DiscountValue = discount,
            DiscountTerm = "Profile/Discount",
            SoundToggle = sound,
            MusicToggle = music,
            LowFPSToggle = lowFrameRate,
            VibrationsToggle = vibration,
        }.Holding(Panel(Title("Profile/Title"), close, header, progress, Divider(), settings, more));
    });

    private static ColumnLayout Statistic(string term, CurrencyDisplay value) =>
        Tile(Tone.Gold, Caption(term).OneLine(), value).Padded(14, 8, 14, 12).Spaced(2);

    /// <summary>
    /// The icon and the value start empty, for the controller to fill. The level line has its term
    /// from the start, and the controller gets its Localized part instead of the label.
    /// </summary>
    private static RowLayout UpgradeCard(string levelTerm, out Image icon, out Label level, out Label value) =>
        Card(
            Icon(null, 64).As(out icon),
            Column(Body(levelTerm, 19).OneLine().As(out level), Heading(size: 27).OneLine().As(out value))
                .Spaced(0).Gathered(0, 0.5f).Wide()).Padded(14, 8, 12, 12).Spaced(8);

    /// <summary>
    /// The name is used twice: "Sound" names the switch SoundSwitch and picks the term
    /// Profile/Sound, so changing it affects both.
    /// </summary>
    private static RowLayout Setting(string name, Sprite icon, out ToggleButton toggle)
    {
        var button = Switch(out var on, out _).Named($"{name}Switch");
        toggle = button.With(new ToggleButton());
        // The picture of the switch follows the toggle's status event and not the tap, so it also
        // changes when the status is set in another way.
        toggle.OnStatusChanged.AddListener(on.SetActive);
        return Card(Column(Icon(icon, 52), Heading($"Profile/{name}", 20).OneLine()).Spaced(2).Wide(), button)
            .Padded(12, 8, 18, 12).Spaced(6);
    }

    /// <summary>
    /// The name gives both the button's name and its term under Profile. The window is passed
    /// separately and need not share that name.
    /// </summary>
    private static Button Door(string name, Sprite icon, string windowID) =>
        Button(Tone.Cream, Icon(icon, 46), ButtonText(Tone.Cream, $"Profile/{name}", 28)).Named(name).Wide().Opens(windowID);
}
