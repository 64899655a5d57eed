/*
 * Fills the profile window from the active game mode and ties its buttons and toggles to the saved
 * settings. ShowWindow adds the listeners and HideWindow removes the same ones, so the two lists
 * must stay in step. Initialize writes the name, level, earnings and upgrade figures, and runs
 * again when the language changes; the toggles are set once per showing, by Attach. A new name
 * comes back from a second window through UpdateName.
 */
namespace Assets.Scripts.Windows.Profile;

/// <summary>Shows who the player is and how they are doing, and holds the game's settings.</summary>
public sealed class PlayerProfileWindowController : WindowControllerExtended
{
    public required Button CloseButton { get; init; }

    public IReadOnlyList<Button> EditName { get; init; } = [];

    public required Label PlayerName { get; init; }

    public required Image LevelBar { get; init; }

    public required Label LevelNumber { get; init; }

    public required CurrencyDisplay EarningsPerSecondValue { get; init; }

    public required CurrencyDisplay TotalEarningsValue { get; init; }

    public Image? EarningsIcon { get; init; }

    public required Localize EarningsLevel { get; init; }

    public required Label EarningsValue { get; init; }

    public Image? DiscountIcon { get; init; }

    public required Localize DiscountLevel { get; init; }

    public required Label DiscountValue { get; init; }

    /// <summary>Words the discount, which it takes as VALUE: "{VALUE}% OFF".</summary>
    public required string DiscountTerm { get; init; }

    public ToggleButton? SoundToggle { get; init; }

    public ToggleButton? MusicToggle { get; init; }

    public ToggleButton? LowFPSToggle { get; init; }

    public ToggleButton? VibrationsToggle { get; init; }

    private static GameMode Mode => GameMode.Active;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The player types this name, so markup in it is shown as plain characters and not applied
        // as formatting.
        PlayerName.RichText = false;
    }

    protected override void ShowWindow()
    {
        CloseButton.Clicked.AddListener(CloseWindow);
        foreach (var button in EditName)
        {
            button.Clicked.AddListener(OnEditNameClick);
        }

        Localization.LanguageChanged.AddListener(Initialize);
        Initialize();
        Attach(SoundToggle, SaveData.App.SoundsEnabled, OnSoundToggled);
        Attach(MusicToggle, SaveData.App.MusicEnabled, OnMusicToggled);
        Attach(LowFPSToggle, SaveData.App.LowFPSModeEnabled, OnLowFPSModeToggled);
        Attach(VibrationsToggle, Vibrations.VibrationsEnabled, OnVibrationsToggled);
    }

    protected override void HideWindow()
    {
        CloseButton.Clicked.RemoveListener(CloseWindow);
        foreach (var button in EditName)
        {
            button.Clicked.RemoveListener(OnEditNameClick);
        }

        Localization.LanguageChanged.RemoveListener(Initialize);
        SoundToggle?.OnStatusChanged.RemoveListener(OnSoundToggled);
        MusicToggle?.OnStatusChanged.RemoveListener(OnMusicToggled);
        LowFPSToggle?.OnStatusChanged.RemoveListener(OnLowFPSModeToggled);
        VibrationsToggle?.OnStatusChanged.RemoveListener(OnVibrationsToggled);
    }

    /// <summary>
    /// The status is set before the listener is added, so filling in the saved value does not run
    /// the handler as if the player had switched it. A toggle that the window lacks is skipped.
    /// </summary>
    private static void Attach(ToggleButton? toggle, bool status, Action<bool> onToggled)
    {
        toggle?.SetNewStatus(status);
        toggle?.OnStatusChanged.AddListener(onToggled);
    }

    /// <summary>
    /// The setting says "enabled" and the player says "muted", so one gets isOn and the other its
    /// opposite; both change together.
    /// </summary>
    private static void OnSoundToggled(bool isOn) => (SaveData.App.SoundsEnabled, Sound.IsMuted) = (isOn, !isOn);

    private static void OnMusicToggled(bool isOn) => (SaveData.App.MusicEnabled, Music.IsMuted) = (isOn, !isOn);

    /// <summary>
    /// Switched on, the mode targets 30 frames per second; switched off, 60.
    /// </summary>
    private static void OnLowFPSModeToggled(bool isOn) =>
        (SaveData.App.LowFPSModeEnabled, App.TargetFrameRate) = (isOn, isOn ? 30 : 60);

    private static void OnVibrationsToggled(bool isOn) => Vibrations.VibrationsEnabled = isOn;

    /// <summary>Fills in an upgrade's icon and level, and gives its effect in per cent.</summary>
    private static double ShowUpgrade(UpgradeType type, Image? icon, Localize level)
    {
        // Without an icon the right-hand side is not evaluated either, so the skin is not asked
        // for a sprite.
        icon?.Sprite = Mode.GameModeSkin.GetUpgradeSkinByType(type).Sprite;
        level.SetParameter("PARAM1", Mode.Economy.GetShopUpgradeCurrentLevel(type));
        // The economy gives a fraction: 0.25 becomes 25. Math.Round takes an exact half to the
        // even neighbour, so 0.125, which is 12.5 per cent, becomes 12.
        return Math.Round(100.0 * Mode.Economy.GetShopUpgradeValueAtCurrentLevel(type));
    }

    private void Initialize()
    {
        var economy = Mode.Economy;
        var required = economy.GetPlayerNextLevelXPRequirement();
        PlayerName.Text = Mode.StatisticsManager.GetPlayerName();
        LevelNumber.Text = economy.GetPlayerLevel().ToString();
        // The cast keeps the division from dropping the fraction: 50 of 200 XP fills 0.25 of the
        // bar. A requirement of zero or less leaves nothing to divide by, and shows a full bar.
        LevelBar.FillAmount = required > 0 ? (float)economy.PlayerLevelXP / required : 1;
        // A mode without an earning area shows earnings of 0 per second.
        EarningsPerSecondValue.SetCurrency(Mode.PrimaryCurrency, Mode.EarningArea?.GetEarningsPerSec(true) ?? 0);
        TotalEarningsValue.SetCurrency(Mode.PrimaryCurrency, Mode.StatisticsManager.GetTotalEarnings());
        // ShowUpgrade also sets the icon and level while the text is being built, so this line and
        // the next fill three controls each.
        EarningsValue.Text = $"+{ShowUpgrade(UpgradeType.Track, EarningsIcon, EarningsLevel)}%";
        DiscountValue.Text =
            Localization.Format(DiscountTerm, ("VALUE", ShowUpgrade(UpgradeType.Discount, DiscountIcon, DiscountLevel)));
    }

    private void OnEditNameClick() => DudeduGame.WindowMgr?.OpenWindowOnRoot(WindowID.ChangeName, null, UpdateName);

    private void UpdateName(WindowReturnData closed)
    {
        // Any result but a non-empty string, such as null, leaves the name as it was.
        if (closed.Result is string { Length: > 0 } name)
        {
            Mode.StatisticsManager.UpdatePlayerName(name);
            // Only the label is refreshed, since nothing else here depends on the name.
            PlayerName.Text = name;
        }
    }
}
