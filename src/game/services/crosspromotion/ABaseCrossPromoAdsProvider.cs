namespace Assets.Scripts.Services.CrossPromotion;

/// <summary>
/// Fills an ad slot with the promotion of another application, once enough other ads of its kind have been shown.
/// </summary>
public abstract class ABaseCrossPromoAdsProvider : Component, IFullScreenAds, IOnAdShownListener
{
    /// <summary>The probability that a readiness query answers yes; each query rolls anew.</summary>
    public float ChanceToShow { get; set; } = 1;

    /// <summary>The ads of this kind that must come between two promotions.</summary>
    public int NumAdsCooldown { get; set; } = 3;

    public string RemoteConfigParamChance { get; init; } = "cross_promo_rewarded_chance";

    public string RemoteConfigParamCooldownAds { get; init; } = "cross_promo_cooldown_num_ads";

    /// <summary>The ads of this kind shown since the last promotion.</summary>
    protected abstract int CurrentCooldown { get; set; }

    private static CrossPromotionManager? Manager => AGame.Service<CrossPromotionManager>();

    public virtual void OnAdShown() => CurrentCooldown++;

    public virtual void Load(string? adTag = null)
    {
        // The manager preloads the next package by itself.
    }

    public virtual bool IsLoaded(string? adTag = null) =>
        Manager is { IsPreloadedCrossPromoReady: true } && CurrentCooldown >= NumAdsCooldown && Rng.Value <= ChanceToShow;

    protected abstract void DispatchResultSignal(string? uniqueVideoID, bool finished);

    protected abstract void DispatchLoadedSignal(bool ready);

    protected override void OnFirstFrame() => AGame.WhenService<CrossPromotionManager>().Then(manager =>
    {
        RemoteConfigFetcher.GetFloat(RemoteConfigParamChance, chance => ChanceToShow = chance);
        RemoteConfigFetcher.GetInt(RemoteConfigParamCooldownAds, count => NumAdsCooldown = count);
        CrossPromotionManager.SignalOnPreloadReady.AddListener(OnPreloadReady);
        if (manager.IsPreloadedCrossPromoReady)
        {
            OnPreloadReady();
        }
    });

    protected override void OnDestroy() => CrossPromotionManager.SignalOnPreloadReady.RemoveListener(OnPreloadReady);

    /// <summary>However the window is closed, the ad counts as finished.</summary>
    protected bool Show(string? uniqueVideoID, string? source)
    {
        if (Manager is not { } manager || !manager.GetCrossPromotionResourcePackage(out var package))
        {
            return false;
        }

        var context = new InjectedCrossPromoContext(package, source, ShouldApplyCooldown: true, AllowCountdown: true);
        if (DudeduGame.WindowMgr?.OpenWindowOnRoot(WindowID.InjectedCrossPromo, context) is not { } window)
        {
            // Nothing is preselected in its place, so the next request goes to another source.
            return false;
        }

        window.OnClosed += _ =>
        {
            DispatchResultSignal(uniqueVideoID, finished: true);
            manager.StartPreload();
        };

        // The ads manager is about to count this very ad.
        CurrentCooldown = -1;
        return true;
    }

    private void OnPreloadReady() => DispatchLoadedSignal(true);
}
