/*
 * Adapts one inherited promotion flow to three kinds of ad: rewarded video, interstitial and
 * pop-up. ShowIfReady passes a tag or source to the inherited Show. The overrides give the base
 * class a saved cooldown and turn its outcome into the signals that the kind's interface exposes.
 * The providers share no state with one another here, as each has its own cooldown field and its
 * own signals.
 */
namespace Assets.Scripts.Services.CrossPromotion;

/// <summary>Cross-promotion as one more source for the ads manager.</summary>
public sealed class CrossPromoAds : AAdverts;

/// <summary>A promotion in place of a rewarded video.</summary>
public sealed class CrossPromoRewardedAds : ABaseCrossPromoAdsProvider, IRewardedVideoAds
{
    public Signal<bool> OnVideoLoadedChangeSignal { get; } = new();

    public Signal<string?, bool> OnVideoWatchResultSignal { get; } = new();

    /// <summary>
    /// Reads and writes straight through to the save data. The field serves rewarded promotions
    /// alone, so a change leaves the cooldowns of the other two kinds as they are.
    /// </summary>
    protected override int CurrentCooldown
    {
        get => SaveData.App.CrossPromoCooldownRewarded;
        set => SaveData.App.CrossPromoCooldownRewarded = value;
    }

    public bool ShowIfReady(string uniqueVideoID, string? adTag = null) => Show(uniqueVideoID, "_rewarded");

    protected override void DispatchResultSignal(string? uniqueVideoID, bool finished) =>
        OnVideoWatchResultSignal.Dispatch(uniqueVideoID, finished);

    protected override void DispatchLoadedSignal(bool ready) => OnVideoLoadedChangeSignal.Dispatch(ready);
}

/// <summary>A promotion in place of an interstitial.</summary>
public sealed class CrossPromoInterstitialAds : ABaseCrossPromoAdsProvider, IInterstitialAds
{
    public Signal<bool> OnInterstitialLoadedChangeSignal { get; } = new();

    public Signal OnInterstitialClosedSignal { get; } = new();

    protected override int CurrentCooldown
    {
        get => SaveData.App.CrossPromoCooldownInterstitial;
        set => SaveData.App.CrossPromoCooldownInterstitial = value;
    }

    public bool ShowIfReady(string? adTag = null) => Show(uniqueVideoID: null, "_interstitial");

    public void LoadAndShow(string? adTag = null) => throw new NotImplementedException();

    /// <summary>
    /// Drops both arguments, so a listener learns that the promotion is over but not whether it was
    /// finished.
    /// </summary>
    protected override void DispatchResultSignal(string? uniqueVideoID, bool finished) => OnInterstitialClosedSignal.Dispatch();

    protected override void DispatchLoadedSignal(bool ready) => OnInterstitialLoadedChangeSignal.Dispatch(ready);
}

/// <summary>A promotion as a pop-up ad.</summary>
public sealed class CrossPromoPopupAds : ABaseCrossPromoAdsProvider, IPopupAds
{
    public Signal<bool> OnPopupLoadedChangeSignal { get; } = new();

    public Signal OnPopupClosedSignal { get; } = new();

    protected override int CurrentCooldown
    {
        get => SaveData.App.CrossPromoCooldownPopup;
        set => SaveData.App.CrossPromoCooldownPopup = value;
    }

    /// <summary>
    /// The caller's source takes the place of the fixed tag that the other two kinds pass, and it
    /// may be null; adTag is not used.
    /// </summary>
    public bool ShowIfReady(string? source, string? adTag = null) => Show(uniqueVideoID: null, source);

    public void LoadAndShow(string? source, string? adTag = null) => throw new NotImplementedException();

    protected override void DispatchResultSignal(string? uniqueVideoID, bool finished) => OnPopupClosedSignal.Dispatch();

    protected override void DispatchLoadedSignal(bool ready) => OnPopupLoadedChangeSignal.Dispatch(ready);
}
