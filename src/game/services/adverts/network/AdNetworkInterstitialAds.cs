/*
 * Passes load and show requests to the network and, with the default settings, keeps an
 * interstitial in reserve. The callbacks are attached on the first frame, and a delayed routine
 * then makes the first load; later loads follow a close or a show request that found nothing. A
 * flag marks a load under way, and the ready and failed callbacks clear it so that another can
 * start.
 */
using static Quor.Adverts.AdNetworkAds.AdNetworkAdverts;

namespace Quor.Adverts.AdNetworkAds;

/// <summary>The network's interstitials, loaded shortly after the start and again after each one closes.</summary>
public sealed class AdNetworkInterstitialAds : Component, IInterstitialAds
{
    private bool _loadingInterstitial;

    public bool AutoPreload { get; init; } = true;

    /// <summary>Seconds of game time before the first load.</summary>
    public int AutoPreloadDelay { get; init; } = 5;

    public bool TryLoadOnFailedShowRequest { get; init; } = true;

    public bool ReloadAfterShown { get; init; } = true;

    public Signal<bool> OnInterstitialLoadedChangeSignal { get; } = new();

    public Signal OnInterstitialClosedSignal { get; } = new();

    public bool IsLoaded(string? adTag = null) => Network.IsInterstitialReady;

    public void Load(string? adTag = null)
    {
        // Nothing is requested while a load is running or an ad is waiting, so repeated calls cost
        // no extra requests.
        if (!_loadingInterstitial && !IsLoaded())
        {
            _loadingInterstitial = true;
            Network.LoadInterstitial();
        }
    }

    public bool ShowIfReady(string? adTag = null)
    {
        if (IsLoaded())
        {
            Network.ShowInterstitial();
            return true;
        }

        // This load serves a later request; the present one is still answered with false.
        if (TryLoadOnFailedShowRequest)
        {
            Load();
        }

        return false;
    }

    public void LoadAndShow(string? adTag = null) => throw new NotImplementedException();

    protected override void OnFirstFrame()
    {
        Network.InterstitialReady += OnReady;
        // A failure only frees the flag, and the next attempt comes with the next call to Load.
        Network.InterstitialLoadFailed += _ => _loadingInterstitial = false;
        Network.InterstitialClosed += OnClosed;
        if (AutoPreload)
        {
            StartRoutine(DelayedLoad(AutoPreloadDelay));
        }
    }

    protected override void OnDestroy()
    {
        OnInterstitialLoadedChangeSignal.RemoveAllListeners();
        OnInterstitialClosedSignal.RemoveAllListeners();
    }

    private IEnumerator DelayedLoad(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Load();
    }

    private void OnReady()
    {
        _loadingInterstitial = false;
        OnInterstitialLoadedChangeSignal.Dispatch(IsLoaded());
    }

    private void OnClosed()
    {
        OnInterstitialClosedSignal.Dispatch();
        if (ReloadAfterShown)
        {
            Load();
        }
    }
}
