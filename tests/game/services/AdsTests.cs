/*
 * Tests the adverts layer: which source shows a video, when its signals arrive, how banners behave
 * and how interstitial cooldowns react. Sources are placed first, then a manager that the Ads
 * property finds as the current service. FakeAdScreen and FakeVideos replace the real display, so
 * a test decides when an advert closes and counts who was asked. PlaceInterstitialRules calls
 * StartUp, so remote values must be set before it.
 */
using Dudedu.Engine.Platform.StandIns;
using Dudedu.Game.Tests.Core;
using Quor.Adverts.AdNetworkAds;
using Quor.Adverts.Managers;
using Quor.Adverts.MockAds;

namespace Dudedu.Game.Tests.Services;

public sealed class AdsTests : RulesTest
{
    private readonly FakeAdScreen _screen = new();
    private readonly List<string> _heard = [];

    /// <summary>
    /// Looked up on each use, so it finds the manager that the running test has placed.
    /// </summary>
    private static IAds Ads => AGame.Service<IAds>()!;

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AVideoIsReportedOnceOnALaterFrameBeforeItsPlayingEnds(bool byPriority, bool watched)
    {
        var network = PlaceNetwork();
        AAdsManager manager = byPriority
            ? new PriorityAdsManager { BackFill = [null, network] }
            : new SingleAdsManager { Adverts = network };
        manager.PlaceIn();
        // The sources need a few frames to load before a video can be shown.
        Step(2);
        Ads.OnRewardedVideoResultSignal.AddListener((location, completed) => _heard.Add($"{location} {completed}"));
        Ads.OnRewardedVideoPlayingChangeSignal.AddListener(playing => _heard.Add($"playing {playing}"));

        Assert.True(Ads.ShowRewardedVideoIfReady("shop"));
        // A second request is refused while the first video is open, and its location must not
        // turn up in the signals.
        Assert.False(Ads.ShowRewardedVideoIfReady("wheel"));
        // Listeners hear nothing within the call itself, so callers can finish their own work
        // before the signals arrive.
        Assert.Empty(_heard);
        Step();
        _screen.Close!(watched);
        Step(3);

        // The result comes before "playing False", so a listener can act on the reward while the
        // game still counts as playing a video.
        Assert.Equal(["playing True", $"shop {watched}", "playing False"], _heard);
        Assert.True(Ads.IsRewardedVideoReady);
    }

    [Fact]
    public void TheFirstLoadedAndEnabledSourceShowsAndEverySourceHearsOfIt()
    {
        // In order: not loaded, disabled, two usable sources for the middle group, and one for the
        // back fill.
        FakeVideos[] videos = [new() { Loaded = false }, new() { Enabled = false }, new(), new(), new()];
        var sources = videos.Select(video => new CrossPromoAds().And(video).PlaceIn()).ToArray<AAdverts?>();
        var mock = new MockAdverts().And(new MockRewardedVideoAds(), new MockInterstitialAds()).PlaceIn();
        new PriorityAdsManager
        {
            FirstPriority = sources[..2],
            MiddleRoundRobin = sources[2..4],
            BackFill = sources[4..],
            MockAdverts = mock,
        }
            .PlaceIn();
        Step(2);

        Ads.ShowRewardedVideoIfReady("a");
        Ads.ShowRewardedVideoIfReady("b");

        // Both shows go to the third source; the middle group does not move on to the fourth
        // between them.
        Assert.Equal([0, 0, 2, 0, 0], videos.Select(video => video.Shown));
        // Hearing of a show does not depend on being loaded, only on being enabled.
        Assert.Equal([2, 0, 2, 2, 2], videos.Select(video => video.Heard));
        // The mock source is left out of the list.
        Assert.Equal(sources, Ads.GetAdverts());
    }

    [Fact]
    public void APreloadedBannerStaysHiddenUntilItIsAskedFor()
    {
        StartUp();
        new DudeduAdsManager { FirstPriority = [PlaceNetwork()] }.PlaceIn();
        Step(3);
        // The frames above give a banner time to preload; it must not appear by itself.
        Assert.False(_screen.HasBanner);

        Assert.True(Ads.ShowBanner(BannerPosition.Bottom, BannerSize.Normal));
        Step(10);
        Assert.True(_screen.HasBanner);

        Ads.HideBanner(BannerPosition.All);
        Assert.False(_screen.HasBanner);
    }

    [Fact]
    public void RepeatedPlayingSignalsLeaveThePausesBalanced()
    {
        var rules = PlaceInterstitialRules();

        // Repeats both values on purpose: if each true added a pause, a single false would not
        // lift them all and the cooldown would stay stopped.
        foreach (var playing in new[] { false, true, true, false, false, true })
        {
            Ads.OnRewardedVideoPlayingChangeSignal.Dispatch(playing);
            Assert.Equal(playing, rules.Cooldown.IsPaused());
        }

        // The result arrives while the cooldown is paused, as in real play, and must still set it
        // to 90 seconds.
        Ads.OnRewardedVideoResultSignal.Dispatch("shop", true);
        Ads.OnRewardedVideoPlayingChangeSignal.Dispatch(false);
        Assert.Equal(90, rules.Cooldown.GetSecondsRemaining()!.Value, 0.01);
    }

    [Fact]
    public void OnlySpendingDiamondsLengthensTheCooldown()
    {
        var rules = PlaceInterstitialRules();

        Store.AddDiamonds(20);
        // Gaining diamonds leaves the initial second as it was; spending them raises the wait to
        // five.
        Assert.Equal(1, rules.Cooldown.GetSecondsRemaining()!.Value, 0.01);
        Store.SpendCurrency(CurrencyID.Diamonds, 10);
        Assert.Equal(5, rules.Cooldown.GetSecondsRemaining()!.Value, 0.01);
    }

    /// <summary>
    /// An undefined number or name falls back to None without spoiling the record: 33 is still
    /// taken, and the absent CooldownAfterInter keeps its 60.
    /// </summary>
    [Theory]
    [InlineData("1", InterstitialTriggerType.OnLastWindowClosing)]
    [InlineData("7", InterstitialTriggerType.None)]
    [InlineData("\"OnSunrise\"", InterstitialTriggerType.None)]
    [InlineData("\"OnLastWindowClosing\"", InterstitialTriggerType.OnLastWindowClosing)]
    public void AnUnknownTriggerIsNone(string remote, InterstitialTriggerType expected)
    {
        Remote["interstitial_config"] = $$"""{"TriggerType": {{remote}}, "CooldownAfterRew": 33}""";

        var config = PlaceInterstitialRules().Config;

        Assert.Equal((expected, 33, 60), (config.TriggerType, config.CooldownAfterRew, config.CooldownAfterInter));
    }

    /// <summary>
    /// MinUnitLevel is 4, so a player who has discovered level 4 qualifies and one at level 3 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void TheBreakIsCountedDownOnlyToAPlayerWhoWillGetOne(int discovered, bool counted)
    {
        Remote["interstitial_config"] =
            """{"TriggerType": 2, "CooldownOnGameLoaded": 20, "MinSessionIndex": 0, "MinUnitLevel": 4}""";
        PlaceInterstitialRules();
        LoadSaves(GameModeDefinition.MainPrefix).Economy.LifetimeLastUnitLevelDiscovered = discovered;
        var (group, seconds) = (new CanvasGroup(), new Label());
        new InterstitialCountdownDisplay { CanvasGroup = group, CountdownNumberTxt = seconds }.And(group).PlaceIn();

        // With a cooldown of 20, one second leaves 19 and nothing shows; 13 more leave 6, when the
        // countdown is visible.
        Run(1);
        Assert.Equal(0, group.Alpha);
        Run(13);
        Assert.Equal(counted ? 0.6f : 0, group.Alpha);

        // No interstitial is to be had here, so the cooldown runs out and stays out.
        Run(8);
        Assert.Equal((counted ? 0.6f : 0, counted ? "0s" : ""), (group.Alpha, seconds.Text));
    }

    [Fact]
    public void APromotionWhoseWindowDoesNotOpenFailsAndKeepsItsCounter()
    {
        Remote["cross_promotion_store_urls_dict"] = "null";
        Remote["cross_promotion_windows_resources_urls_list"] = """[null, {"AppPackage": "a", "HasAndroidVersion": true}]""";
        Host.Current.Provide<IImageDownloads>(new HttpImages());
        StartUp();
        SaveData.App.CrossPromoCooldownRewarded = 3;
        new CrossPromotionManager().PlaceIn();
        new PriorityAdsManager { FirstPriority = [new CrossPromoAds().And(new CrossPromoRewardedAds()).PlaceIn()] }.PlaceIn();
        Ads.OnRewardedVideoPlayingChangeSignal.AddListener(playing => _heard.Add($"playing {playing}"));
        // The source must report ready first, so that the failure below comes from the window and
        // not from loading.
        RunUntil(() => Ads.IsRewardedVideoReady);

        Assert.False(Ads.ShowRewardedVideoIfReady("shop"));
        Step(2);

        // A failed show must not use up the promotion's counter or tell listeners that a video is
        // playing.
        Assert.Equal(3, SaveData.App.CrossPromoCooldownRewarded);
        Assert.Empty(_heard);
    }

    private AdNetworkAdverts PlaceNetwork()
    {
        // The network must be provided before the adverts that use it are placed.
        Host.Current.Provide<IAdNetwork>(new HouseAds(_screen));
        return new AdNetworkAdverts { AndroidAppID = "key" }
            .And(new AdNetworkBannerAds(), new AdNetworkRewardedVideoAds()).PlaceIn();
    }

    private InterstitialDisplayManager PlaceInterstitialRules()
    {
        StartUp();
        new PriorityAdsManager().PlaceIn();
        var rules = new InterstitialDisplayManager().PlaceIn();
        rules.Initialize();
        return rules;
    }

    private sealed class FakeAdScreen : IHouseAdScreen
    {
        public Action<bool>? Close { get; private set; }

        public bool HasBanner { get; private set; }

        /// <summary>
        /// Only stores the callback; the test calls Close to end the advert and say whether it was
        /// watched.
        /// </summary>
        public void ShowCard(bool isVideo, Action<bool> onClosed) => Close = onClosed;

        public void ShowBanner(BannerFormat format, BannerEdge edge) => HasBanner = true;

        public void HideBanner() => HasBanner = false;
    }

    private sealed class FakeVideos : Component, IRewardedVideoAds, IOnAdShownListener
    {
        public bool Loaded { get; init; } = true;
        public int Shown { get; private set; }
        public int Heard { get; private set; }
        public Signal<bool> OnVideoLoadedChangeSignal { get; } = new();
        public Signal<string?, bool> OnVideoWatchResultSignal { get; } = new();

        public void Load(string? adTag = null)
        {
        }

        public bool IsLoaded(string? adTag = null) => Loaded;

        /// <summary>
        /// Counts the call and succeeds even when Loaded is false, so choosing a loaded source is
        /// left to the manager.
        /// </summary>
        public bool ShowIfReady(string uniqueVideoID, string? adTag = null) => ++Shown > 0;

        public void OnAdShown() => Heard++;
    }
}
