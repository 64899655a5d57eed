namespace Quor.Adverts.MockAds;

/// <summary>The place of a developer's ad source; it removes itself, so developer mode finds no mock.</summary>
public sealed class MockAdverts : AAdverts
{
    protected override void OnCreate() => Destroy();
}

/// <summary>Disables itself, and so is never asked for an interstitial.</summary>
public sealed class MockInterstitialAds : Component, IInterstitialAds
{
    public Signal<bool> OnInterstitialLoadedChangeSignal => throw new NotImplementedException();

    public Signal OnInterstitialClosedSignal => throw new NotImplementedException();

    public void Load(string? adTag = null) => throw new NotImplementedException();

    public bool IsLoaded(string? adTag = null) => throw new NotImplementedException();

    public bool ShowIfReady(string? adTag = null) => throw new NotImplementedException();

    public void LoadAndShow(string? adTag = null) => throw new NotImplementedException();

    protected override void OnCreate() => Enabled = false;
}

/// <summary>Disables itself, and so is never asked for a video.</summary>
public sealed class MockRewardedVideoAds : Component, IRewardedVideoAds
{
    public Signal<bool> OnVideoLoadedChangeSignal => throw new NotImplementedException();

    public Signal<string?, bool> OnVideoWatchResultSignal => throw new NotImplementedException();

    public void Load(string? adTag = null) => throw new NotImplementedException();

    public bool IsLoaded(string? adTag = null) => throw new NotImplementedException();

    public bool ShowIfReady(string uniqueVideoID, string? adTag = null) => throw new NotImplementedException();

    protected override void OnCreate() => Enabled = false;
}
