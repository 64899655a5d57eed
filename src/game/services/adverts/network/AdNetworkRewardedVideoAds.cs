/*
 * Holds the identifier of the video being watched, from an accepted show until the network reports
 * an outcome, and sends it along with the result. No video counts as loaded until DelayedInit,
 * which the ad source calls after starting the network, has attached the callbacks.
 */
using static Quor.Adverts.AdNetworkAds.AdNetworkAdverts;

namespace Quor.Adverts.AdNetworkAds;

/// <summary>The network's rewarded videos, one at a time; the first of rewarded, failed and closed decides the result.</summary>
public sealed class AdNetworkRewardedVideoAds : Component, IRewardedVideoAds
{
    private string? _watchingVideo;
    private bool _initialized;

    public Signal<bool> OnVideoLoadedChangeSignal { get; } = new();

    public Signal<string?, bool> OnVideoWatchResultSignal { get; } = new();

    /// <summary>
    /// Call this once only: a second call would attach the callbacks again, and one reward would be
    /// reported twice.
    /// </summary>
    public void DelayedInit()
    {
        Network.VideoAvailabilityChanged += _ => OnVideoLoadedChangeSignal.Dispatch(IsLoaded());
        Network.VideoRewarded += () => Report(completed: true);
        Network.VideoShowFailed += _ => Report(completed: false);
        Network.VideoClosed += OnClosed;
        _initialized = true;
    }

    public void Load(string? adTag = null)
    {
        // The network loads its videos by itself.
    }

    public bool IsLoaded(string? adTag = null) => _initialized && Network.IsVideoAvailable;

    public bool ShowIfReady(string uniqueVideoID, string? adTag = null)
    {
        if (!IsLoaded() || _watchingVideo is not null)
        {
            return false;
        }

        // Set before the network is called, so that a callback raised during the call already
        // finds the identifier.
        _watchingVideo = uniqueVideoID;
        Network.ShowVideo(adTag);
        return true;
    }

    protected override void OnDestroy()
    {
        OnVideoLoadedChangeSignal.RemoveAllListeners();
        OnVideoWatchResultSignal.RemoveAllListeners();
    }

    private void OnClosed()
    {
        if (_watchingVideo is not null)
        {
            Report(completed: false);
        }

        OnVideoLoadedChangeSignal.Dispatch(IsLoaded());
    }

    private void Report(bool completed)
    {
        // The identifier is cleared only after the dispatch, so a listener that asks for another
        // video from inside it is refused.
        OnVideoWatchResultSignal.Dispatch(_watchingVideo, completed);
        _watchingVideo = null;
    }
}
