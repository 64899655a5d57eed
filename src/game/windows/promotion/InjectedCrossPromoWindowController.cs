/*
 * Fills the window with a promoted application's name, pictures and reward, and handles its two
 * ways out. Pictures come from preloaded sprites or from downloads, and the loading screen goes
 * once two have been shown. The download button reports the click, saves the promised reward,
 * schedules a check for the installation and opens the store; the close button only reports a
 * cancel. Whether a reward is on offer is decided once, in PrepareToOpenWindow, and both buttons
 * rely on that decision.
 */
namespace Assets.Scripts.Windows.Promotion;

/// <summary>What to promote, and where the promotion was asked for.</summary>
/// <param name="Package">The promoted application.</param>
/// <param name="Source">Ends up in the store link and in analytics.</param>
/// <param name="ShouldApplyCooldown">The application is not promoted again for a while.</param>
/// <param name="AllowCountdown">The close control may count down.</param>
public sealed record InjectedCrossPromoContext(
    InjectedAdCrossPromotionResourcePackage Package, string? Source, bool ShouldApplyCooldown, bool AllowCountdown);

/// <summary>Presents another application, with a button to its store page and perhaps a reward for installing it.</summary>
public sealed class InjectedCrossPromoWindowController : WindowControllerExtended<InjectedCrossPromoContext>
{
    /// <summary>
    /// Downloads started for the current promotion, kept so that closing the window can stop them.
    /// </summary>
    private readonly List<Routine> _downloads = [];
    /// <summary>
    /// Pictures shown since the window was last prepared, preloaded ones included.
    /// </summary>
    private int _numOfAssetsLoaded;
    private bool _shouldRewardForDownloading;

    public required Label GameName { get; init; }
    public Image? ThumbBgImage { get; init; }
    public required Image ThumbImage { get; init; }
    public required Image MainImage { get; init; }
    public required Button DownloadButton { get; init; }
    public required SimulatedAdCountdownCloseButton CloseButton { get; init; }
    public required CurrencyDisplay RewardDisplay { get; init; }

    /// <summary>Covers the pictures until both have arrived.</summary>
    public SceneObject? LoadingScreen { get; init; }

    /// <summary>What the icon shows until it has arrived.</summary>
    public Sprite? DefaultIcon { get; init; }

    /// <summary>Says that the reward waits for the installation of the application named PARAM1.</summary>
    public required string RewardPendingInfoTerm { get; init; }

    public override void OnWindowClosed(bool onPreload)
    {
        base.OnWindowClosed(onPreload);
        // A download left running could put its picture into a closed window, or into the next
        // promotion, and raise that one's count.
        _downloads.ForEach(download => download.Stop());
        _downloads.Clear();
    }

    protected override void PrepareToOpenWindow(InjectedCrossPromoContext context)
    {
        var package = context.Package;
        GameName.Text = package.Name ?? "";
        // The screen, the count and the default icon are reset before the pictures are asked for,
        // because a preloaded sprite is shown and counted at once, inside ShowPicture.
        LoadingScreen?.SetActive(true);
        _numOfAssetsLoaded = 0;
        SetIcon(DefaultIcon);
        ShowPicture(package.PredownloadedSprites.MainPromoGraphic, package.MainGraphicUrl, sprite => MainImage.Sprite = sprite);
        ShowPicture(package.PredownloadedSprites.AppIcon, package.GameIconUrl, SetIcon);

        // A reward is offered only if the amount is positive and the saved record does not say
        // that this application was already rewarded.
        _shouldRewardForDownloading =
            package.RewardCurrencyAmount > 0
                && !SaveData.App.GetCrossPromoCooldownRecordEntry(package.AppPackage).AppIsAlreadyRewarded;
        RewardDisplay.SceneObject.SetActive(_shouldRewardForDownloading);
        if (_shouldRewardForDownloading)
        {
            RewardDisplay.SetCurrency(package.Reward);
        }

        // Recorded when the window opens, so the cooldown applies even if the player just closes
        // it.
        if (context.ShouldApplyCooldown)
        {
            SaveData.App.RecordCrossPromoCooldown(package.AppPackage);
        }

        CloseButton.Initialize(context.AllowCountdown);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        DownloadButton.Clicked.AddListener(OnDownloadButtonClick);
        CloseButton.AssociatedButton.Clicked.AddListener(OnCloseClick);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DownloadButton.Clicked.RemoveListener(OnDownloadButtonClick);
        CloseButton.AssociatedButton.Clicked.RemoveListener(OnCloseClick);
    }

    /// <summary>
    /// A link that already names a referrer is kept. Otherwise the parameter is joined on with
    /// "&amp;", which expects a link that already has a query. Its inner "=" and "&amp;" are
    /// escaped as %3D and %26 so that they stay inside the one value: prefix "Main" and source
    /// "Shop" give utm_source=Main_Window_CPShop.
    /// </summary>
    private static string WithReferrer(string link, string? source) => link.Contains("referrer")
        ? link
        : $"{link}&referrer=utm_medium%3DWindowAd%26utm_source%3D{GameMode.Main?.GameModePrefix}_Window_CP{source}";

    private void SetIcon(Sprite? icon)
    {
        ThumbImage.Sprite = icon;
        ThumbBgImage?.Sprite = icon;
    }

    private void ShowPicture(Sprite? preloaded, string? url, Action<Sprite> show)
    {
        // Joined after the caller's action, so the picture is in place before it is counted. The
        // first picture makes the count 1 and the screen stays; the second makes it 2 and hides
        // it.
        show += _ => LoadingScreen?.SetActive(++_numOfAssetsLoaded < 2);
        if (preloaded is not null)
        {
            show(preloaded);
            return;
        }

        _downloads.Add(StartRoutine(CrossPromoUtils.LoadSpriteFromURLRoutine(url, show, error =>
        {
            if (error == CrossPromoUtils.NotAPictureError)
            {
                Log.Error("Texture is null!");
            }
        })));
    }

    private void OnDownloadButtonClick()
    {
        if (Context is not { Package: var package, Source: var source })
        {
            return;
        }

        var place = $"Window{source}";
        DudeduGame.EventAggregator?.Trigger(
            new EventCrossPromoResult(place, package.AppPackage, package.RewardCurrencyAmount, IsCancel: false));
        if (_shouldRewardForDownloading)
        {
            // The promise is flagged and saved before the store opens, so it is on record even if
            // the player does not come straight back.
            SaveData.App.FlagCrossPromoEntryAsRewardPending(package.AppPackage, place, package.Reward);
            SaveData.App.Save();
            // The delay runs on the game instance and not on this window, which closes a few lines
            // below.
            DudeduGame.Instance?.WaitAndInvoke(1, () => CheckReward(package));
        }

        Host.Get<ILinks>().Open(WithReferrer(package.GetStoreListingForCurrentPlatform(), source));
        CloseWindowImmediately();
    }

    /// <summary>
    /// Runs after the visit to the store has begun. A null answer, neither yes nor no, pays the
    /// reward directly; true grants the promised reward; false leaves the promise pending and tells
    /// the player what it waits for.
    /// </summary>
    private void CheckReward(InjectedAdCrossPromotionResourcePackage package)
    {
        switch (AppPackageInfoFinder.IsPackageInstalled(package.AppPackage))
        {
            case null:
                CrossPromotionManager.PayReward(package, package.Reward);
                break;
            case true:
                AGame.Service<CrossPromotionManager>()?.GrantPromisedReward(package);
                break;
            case false:
                DudeduGame.WindowMgr?.OpenWindowOnRoot(
                    WindowID.InfoMessage, new InfoMessageContext(
                        RewardPendingInfoTerm, new() { ["PARAM1"] = package.Name ?? "" }));
                break;
        }
    }

    private void OnCloseClick()
    {
        if (Context is { Package: var package })
        {
            // The cancel event carries an amount only for a reward that was really on offer and in
            // diamonds: 50 diamonds report 50, while another currency or an application already
            // rewarded reports 0.
            var offersGems = _shouldRewardForDownloading && package.RewardCurrencyType == CurrencyID.Diamonds;
            DudeduGame.EventAggregator?.Trigger(new EventCrossPromoResult(
                "injected_ad_cross_promo", package.AppPackage, offersGems ? package.RewardCurrencyAmount : 0, IsCancel: true));
        }

        CloseWindow();
    }
}
