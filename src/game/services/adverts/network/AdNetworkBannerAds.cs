/*
 * Tracks a single network banner by its latest request and by whether it is loading, loaded and
 * wanted. A show request marks it as wanted and either displays it or asks for a load, while a
 * hide clears the mark even if a load is still running. When the load ends, the callback consults
 * the mark and hides a banner that nobody wants.
 */
using static Quor.Adverts.AdNetworkAds.AdNetworkAdverts;

namespace Quor.Adverts.AdNetworkAds;

/// <summary>The network's one banner, which displays itself when loaded and so is hidden again unless it is wanted.</summary>
public sealed class AdNetworkBannerAds : Component, IBannerAds
{
    private (BannerPosition Position, BannerSize Size) _request;
    private bool _isLoaded;
    private bool _isLoading;

    /// <summary>Frames after a load at which an unwanted banner is hidden a second time.</summary>
    public int FirstLoadHideDelayFrames { get; init; } = 5;

    public bool IsShown { get; private set; }

    public bool IsLoaded(BannerPosition position, BannerSize size) => _isLoaded && _request == (position, size);

    /// <summary>Answers whether a request was made.</summary>
    public bool Load(BannerPosition position, BannerSize size)
    {
        // Only one load runs at a time; a request that arrives during another is dropped, not
        // queued, and leaves _request as it was.
        if (_isLoading || IsLoaded(position, size))
        {
            return false;
        }

        // Both conversions come before any state changes because they throw on a value outside the
        // enum; a throw after _isLoading was set would leave later loads refused.
        var (format, edge) = (ToFormat(size), ToEdge(position));
        _request = (position, size);
        _isLoaded = false;
        _isLoading = true;
        Network.LoadBanner(format, edge);
        return true;
    }

    public void Preload(BannerPosition position, BannerSize size)
    {
        Load(position, size);
        Hide(position);
    }

    public bool ShowIfReady(BannerPosition position, BannerSize size)
    {
        // Set before the load, so that OnLoaded finds the banner wanted and leaves it up.
        IsShown = true;
        if (IsLoaded(position, size))
        {
            Network.DisplayBanner();
        }
        else
        {
            Load(position, size);
        }

        return true;
    }

    public void Hide(BannerPosition position)
    {
        IsShown = false;
        if (_isLoaded)
        {
            Network.HideBanner();
        }
    }

    public void DestroyBanner()
    {
        if (_isLoaded)
        {
            Network.DestroyBanner();
        }

        _isLoaded = IsShown = false;
    }

    protected override void OnFirstFrame()
    {
        Network.BannerLoaded += OnLoaded;
        Network.BannerLoadFailed += _ => _isLoaded = _isLoading = false;
    }

    private static BannerFormat ToFormat(BannerSize bannerSize) => bannerSize switch
    {
        BannerSize.Undefined or BannerSize.Small => BannerFormat.Standard,
        BannerSize.Normal or BannerSize.Smart => BannerFormat.Smart,
        BannerSize.Large => BannerFormat.Large,
        _ => throw new ArgumentOutOfRangeException(nameof(bannerSize)),
    };

    private static BannerEdge ToEdge(BannerPosition bannerPosition) => bannerPosition switch
    {
        BannerPosition.Top => BannerEdge.Top,
        >= BannerPosition.None and <= BannerPosition.Center => BannerEdge.Bottom,
        _ => throw new ArgumentOutOfRangeException(nameof(bannerPosition)),
    };

    private void OnLoaded()
    {
        _isLoaded = true;
        _isLoading = false;
        HideUnlessShown();
        // The second check reads IsShown afresh, so a show request made during the delay keeps its
        // banner.
        this.InvokeInFrames(HideUnlessShown, FirstLoadHideDelayFrames);
    }

    private void HideUnlessShown()
    {
        if (!IsShown)
        {
            Network.HideBanner();
        }
    }
}
