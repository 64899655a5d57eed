/*
 * Plays the part of an ad network by keeping track of which units are started and loaded, and
 * handing the drawing to the screen it is given. A unit must be started before its load can
 * succeed; load results and card closings are posted to the main thread and told through events.
 * Interstitials and videos share one card, and while it shows neither counts as ready.
 */
namespace Dudedu.Engine.Platform.StandIns;

/// <summary>
/// An ad network with no advertiser: every slot is filled by the game's own screen, and nothing is sent anywhere.
/// </summary>
public sealed class HouseAds(IHouseAdScreen screen) : IAdNetwork
{
    private readonly HashSet<AdUnit> _startedUnits = [];
    private (BannerFormat Format, BannerEdge Edge)? _banner;
    private bool _hasInterstitial;
    private bool _hasVideo;
    private bool _isCardShowing;

    public event Action? BannerLoaded;

    public event Action<string>? BannerLoadFailed;

    public event Action? InterstitialReady;

    public event Action<string>? InterstitialLoadFailed;

    public event Action? InterstitialClosed;

    public event Action<bool>? VideoAvailabilityChanged;

    public event Action? VideoRewarded;

    public event Action? VideoClosed;

    public event Action<string>? VideoShowFailed;

    /// <summary>
    /// A loaded interstitial stays loaded behind a video's card, and reads as ready again once that
    /// card is gone.
    /// </summary>
    public bool IsInterstitialReady => _hasInterstitial && !_isCardShowing;

    public bool IsVideoAvailable => _hasVideo && !_isCardShowing;

    public void Start(string applicationKey, AdUnit unit)
    {
        // Without a key the unit is not recorded as started, so a later banner or interstitial
        // load reports failure.
        if (string.IsNullOrEmpty(applicationKey))
        {
            Log.Warning($"[HouseAds] The {unit} unit cannot start without an application key");
        }
        else if (_startedUnits.Add(unit) && unit == AdUnit.RewardedVideo)
        {
            // Video has no load call, so starting its unit makes it available; a repeated start
            // adds nothing to the set and announces nothing.
            MainThread.Post(() =>
            {
                _hasVideo = true;
                AnnounceAvailability();
            });
        }
    }

    public void SetPaused(bool paused)
    {
        // A card runs on the game's frames, which stop by themselves.
    }

    public void LoadBanner(BannerFormat format, BannerEdge edge) => MainThread.Post(() =>
    {
        if (!_startedUnits.Contains(AdUnit.Banner))
        {
            BannerLoadFailed?.Invoke("The banner unit has not been started");
            return;
        }

        _banner = (format, edge);
        DisplayBanner();
        BannerLoaded?.Invoke();
    });

    public void DisplayBanner()
    {
        // The pattern does not match null, so nothing is shown before a load or after the banner
        // is destroyed.
        if (_banner is var (format, edge))
        {
            screen.ShowBanner(format, edge);
        }
    }

    public void HideBanner() => screen.HideBanner();

    public void DestroyBanner()
    {
        // Forgetting the format and edge means that only a new load can bring the banner back,
        // whereas a hidden one can be displayed again.
        _banner = null;
        screen.HideBanner();
    }

    public void LoadInterstitial() => MainThread.Post(() =>
    {
        if (!_startedUnits.Contains(AdUnit.Interstitial))
        {
            InterstitialLoadFailed?.Invoke("The interstitial unit has not been started");
            return;
        }

        _hasInterstitial = true;
        InterstitialReady?.Invoke();
    });

    public void ShowInterstitial()
    {
        if (IsInterstitialReady)
        {
            // Each load pays for one showing, so this is spent before the card opens.
            _hasInterstitial = false;
            ShowCard(isVideo: false, _ => InterstitialClosed?.Invoke());
        }
    }

    public void ShowVideo(string? placement = null)
    {
        if (!IsVideoAvailable)
        {
            // The refusal is posted, as the other outcomes are, rather than raised inside the
            // caller's own call.
            MainThread.Post(() => VideoShowFailed?.Invoke("No video is available"));
            return;
        }

        // The reward is raised before the closing, so a listener to the closing already knows
        // whether it was earned. The video itself is not used up and can be shown again
        // afterwards.
        ShowCard(isVideo: true, wasWatched =>
        {
            if (wasWatched)
            {
                VideoRewarded?.Invoke();
            }

            VideoClosed?.Invoke();
        });
    }

    private void ShowCard(bool isVideo, Action<bool> report)
    {
        _isCardShowing = true;
        screen.ShowCard(isVideo, wasWatched => MainThread.Post(() =>
        {
            // Cleared before the report, so that a listener may open the next card at once; the
            // availability announced afterwards is then false.
            _isCardShowing = false;
            report(wasWatched);
            AnnounceAvailability();
        }));
    }

    private void AnnounceAvailability() => VideoAvailabilityChanged?.Invoke(IsVideoAvailable);
}

/// <summary>Draws what <see cref="HouseAds"/> shows.</summary>
public interface IHouseAdScreen
{
    /// <summary>Covers the game until the card is gone, then calls back once with whether a video ran to its end.</summary>
    void ShowCard(bool isVideo, Action<bool> onClosed);

    void ShowBanner(BannerFormat format, BannerEdge edge);

    void HideBanner();
}
