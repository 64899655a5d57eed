using System.Diagnostics.CodeAnalysis;
using Package = Assets.Scripts.Services.CrossPromotion.InjectedAdCrossPromotionResourcePackage;

namespace Assets.Scripts.Services.CrossPromotion;

/// <summary>Reads which other applications to promote, chooses and preloads the next one, and pays for installing them.</summary>
public sealed class CrossPromotionManager : AServiceManager<CrossPromotionManager>
{
    /// <summary>A reward that is owed comes before a special offer.</summary>
    private const int FocusPriority = 100;

    private Dictionary<string, EventCrossPromotionResourcePackage?> _eventCrossPromotionUrlDict = [];
    private Package? _preselectedPackage;
    private int _crossPromoAdCooldown = 86400;
    private float _intervalSeconds = 420;
    private double _nextPopupTime;
    private bool _isClaimOpen;

    /// <summary>Raised each time a package becomes the preselected one.</summary>
    public static Signal SignalOnPreloadReady { get; } = new();

    /// <summary>The promoted applications in order; empty until the remote configuration has given them.</summary>
    public IReadOnlyList<Package> CrossPromotionResourcePackages { get; private set; } = [];

    public bool IsPreloadedCrossPromoReady => _preselectedPackage is not null;

    /// <summary>Whether a promotion in an ad slot counts down before it can be closed.</summary>
    public bool ShouldInjectedAdUseCountdown { get; private set; }

    public bool IsRewardAlreadyPending(string appPackageName) => RecordOf(appPackageName).IsRewardPending;

    public bool IsGameAlreadyRewarded(string appPackageName) => RecordOf(appPackageName).AppIsAlreadyRewarded;

    public bool? IsGameAlreadyDownloaded(string appPackageName) => AppPackageInfoFinder.IsPackageInstalled(appPackageName);

    public EventCrossPromotionResourcePackage? GetStoreListingResourcePackage(string gameModePrefix) =>
        _eventCrossPromotionUrlDict.GetValueOrDefault(gameModePrefix);

    public Package? GetPreloadedCrossPromotionPackage() => _preselectedPackage;

    public Package? GetCrossPromotionPackage(string appPackageName) =>
        CrossPromotionResourcePackages.FirstOrDefault(package => package.AppPackage == appPackageName);

    public Package? GetFirstAvailableCrossPromotionPackage() => CrossPromotionResourcePackages.FirstOrDefault(IsPackageViable);

    public bool IsPackageViable(Package package) =>
        package.HasFullVersionForCurrentPlatform()
        && !IsPackageUnderCooldown(package.AppPackage)
        && !IsRewardAlreadyPending(package.AppPackage)
        && !IsGameAlreadyRewarded(package.AppPackage)
        && IsGameAlreadyDownloaded(package.AppPackage) != true;

    public bool IsPackageUnderCooldown(string appPackageName) =>
        (Clock.LocalNow - RecordOf(appPackageName).LastShow.NotAfter(Clock.LocalNow)).TotalSeconds < _crossPromoAdCooldown;

    /// <summary>
    /// Takes a package for an ad slot: the preselected one, else the first viable one, whose pictures may be missing.
    /// </summary>
    public bool GetCrossPromotionResourcePackage([NotNullWhen(true)] out Package? package)
    {
        package = GetPreloadedCrossPromotionPackage() ?? GetFirstAvailableCrossPromotionPackage();
        _preselectedPackage = null;
        return package is not null;
    }

    /// <summary>Preselects the first viable package once its downloads have ended; with none, nothing is called.</summary>
    public void StartPreload(Action? callbackOnLoadFinished = null)
    {
        if (GetFirstAvailableCrossPromotionPackage() is { } package)
        {
            CrossPromoUtils.Preload(package, () =>
            {
                _preselectedPackage = package;
                SignalOnPreloadReady.Dispatch();
                callbackOnLoadFinished?.Invoke();
            });
        }
    }

    public void LoadSpriteFromURL(string? url, Action<Sprite> onLoaded, Action<string> onError) =>
        StartRoutine(CrossPromoUtils.LoadSpriteFromURLRoutine(url, onLoaded, onError));

    /// <summary>Opens the claim window and pays when it closes. While another window is open the reward stays pending.</summary>
    public void GrantPromisedReward(Package package)
    {
        var record = RecordOf(package.AppPackage);
        if (record.PromisedReward is not { ID: not CurrencyID.Undefined, Value: > 0 } reward)
        {
            record.PromisedReward = null;
            record.IsRewardPending = false;
            SaveData.App.Save();
            return;
        }

        if (DudeduGame.WindowMgr is not { } windows)
        {
            return;
        }

        if (windows.GetOpenedWindow(WindowID.InfoMessage) is { } message)
        {
            windows.CloseWindowImmediately(message);
        }

        // Closing a window hands the focus back, which asks for the reward again before it has been marked as paid.
        if (windows.OpenedWindows.Count == 0 && !_isClaimOpen && record.IsRewardPending)
        {
            _isClaimOpen = windows.OpenWindowOnRoot(WindowID.ClaimCrossPromo, new ClaimCrossPromoContext(package, reward), _ =>
            {
                _isClaimOpen = false;
                PayReward(package, reward);
            }) is not null;
        }
    }

    /// <summary>Pays the install reward of an application, unless it has been paid before.</summary>
    public static void PayReward(Package package, CurrencyAmount reward)
    {
        if (RecordOf(package.AppPackage).AppIsAlreadyRewarded)
        {
            return;
        }

        Currency.Main.AddCurrency(reward, save: true);
        SaveData.App.FlagCrossPromoEntryAsAlreadyRewarded(package.AppPackage, out var context);
        SaveData.App.Save();
        DudeduGame.EventAggregator?.Trigger(new EventCrossPromoRewardClaimed(context, package.AppPackage, (int)reward.Value));
    }

    public void TryShowInsufficientFundsPopupCrossPromotion()
    {
        if (Time.RealSinceStart >= _nextPopupTime && AGame.Service<IAds>()?.ShowPopupIfReady("_lowFunds") == true)
        {
            _nextPopupTime = Time.RealSinceStart + _intervalSeconds;
        }
    }

    protected override void OnEnable() =>
        MainScreenController.OnFocusReceived.AddListener(TryGrantNextPendingReward, FocusPriority);

    protected override void OnDisable() => MainScreenController.OnFocusReceived.RemoveListener(TryGrantNextPendingReward);

    protected override void OnFirstFrame()
    {
        RemoteConfigFetcher.GetInt("cross_promo_ad_cooldown_in_seconds", seconds => _crossPromoAdCooldown = seconds);
        RemoteConfigFetcher.GetValue("cross_promotion_store_urls_dict", ReadStoreListings);
        RemoteConfigFetcher.GetBool("should_injected_ad_use_countdown", countsDown => ShouldInjectedAdUseCountdown = countsDown);
        _nextPopupTime = Time.RealSinceStart + _intervalSeconds;
        RemoteConfigFetcher.GetFloat("popup_delay_seconds", seconds =>
        {
            _nextPopupTime += seconds - _intervalSeconds;
            _intervalSeconds = seconds;
        });
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && DudeduGame.ScreenMgr?.ActiveScreen is not null && DudeduGame.WindowMgr?.OpenedWindows.Count == 0)
        {
            TryGrantNextPendingReward();
        }
    }

    private static CrossPromotionCooldownRecordEntry RecordOf(string appPackageName) =>
        SaveData.App.GetCrossPromoCooldownRecordEntry(appPackageName);

    private void ReadStoreListings(RemoteConfigValue stored)
    {
        // A literal null is an empty dictionary, after which the list of applications is still looked for.
        if (stored.TryGetTypedValue<Dictionary<string, EventCrossPromotionResourcePackage?>>(out var listings))
        {
            _eventCrossPromotionUrlDict = listings;
        }
        else if (!stored.HasValue || stored.StringValue.Trim() != "null")
        {
            return;
        }

        RemoteConfigFetcher.GetValue("cross_promo_order", value =>
        {
            if (!value.HasValue)
            {
                RemoteConfigFetcher.GetRecord<List<Package?>>("cross_promotion_windows_resources_urls_list", SetPackages);
            }
            else if (value.TryGetTypedValue<List<CrossPromoOrderItem?>>(out var order))
            {
                GameMode.DoWhenLoaded(() => SetPackages(order.Select(ToPackage)));
            }
        });
    }

    // The main mode's own listing is skipped, so that the game never promotes itself.
    private Package? ToPackage(CrossPromoOrderItem? item) =>
        item is { ID: { } id } && id != GameMode.Main?.GameModePrefix && GetStoreListingResourcePackage(id) is { } listing
            ? Package.From(listing, item)
            : null;

    private void SetPackages(IEnumerable<Package?> packages)
    {
        CrossPromotionResourcePackages = [.. packages.OfType<Package>()];
        SaveData.DoWhenLoaded(() => StartPreload());
    }

    private bool TryGrantNextPendingReward()
    {
        foreach (var (appPackageName, record) in SaveData.App.CrossPromotionCooldownRecords)
        {
            if (record is { IsRewardPending: true }
                && IsGameAlreadyDownloaded(appPackageName) != false
                && GetCrossPromotionPackage(appPackageName) is { } package)
            {
                GrantPromisedReward(package);
                return true;
            }
        }

        return false;
    }
}
