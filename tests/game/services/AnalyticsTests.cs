/*
 * Checks what the analytics and recording code sends out by standing in for its receivers. The
 * test class itself implements the analytics SDK and the recorder, is provided to the host under
 * those interfaces, and writes each call it gets as one line of text to a shared list. The tests
 * then trigger bus events or run the initializer and look at that list. xUnit makes a new instance
 * for each case, so the list starts empty every time.
 */
using Dudedu.Game.Tests.Core;

namespace Dudedu.Game.Tests.Services;

public sealed class AnalyticsTests : RulesTest, IAnalyticsSdk, IRecorder
{
    private readonly List<string> _logged = [];

    /// <summary>
    /// The value is rounded to one decimal, which is dropped when it is zero: 12.04 gives 12 and
    /// 0.95 gives 1, while 2.5 keeps its decimal. A value as large as 1e15 must come out in plain
    /// digits, without an exponent.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(12.04, "12")]
    [InlineData(0.95, "1")]
    [InlineData(2.5, "2.5")]
    [InlineData(1e15, "1000000000000000")]
    public void NumbersKeepADecimalOnlyWhenItMatters(double value, string text) =>
        Assert.Equal(text, DudeduAnalyticsManager.StringifyDoubleReward(value));

    /// <summary>
    /// The range runs from 9 to 2508, so the list also pins that nothing between the milestones,
    /// nor anything after 2000, is reported.
    /// </summary>
    [Fact]
    public void AdMilestonesThinOut() => Assert.Equal(
        [9, 10, 20, 30, 40, 50, 100, 200, 300, 400, 500, 1000, 2000],
        Enumerable.Range(9, 2500).Where(DudeduAnalyticsManager.IsAdNumberWorthReporting));

    [Fact]
    public void UserActionsLeaveOutWhatIsUnknownAndWhatBelongsToTheMainMode()
    {
        Host.Current.Provide<IAnalyticsSdk>(this);
        var backEnd = new MultiAnalyticsManager { Implementations = [new SdkAnalyticsImplementation()] };
        var analytics = new DudeduAnalyticsManager { Implementation = backEnd }.PlaceIn();
        new UserActionLog(analytics).RegisterUserActions();
        analytics.SetCurrentScreen("Default", "space");
        // The repeat must add no second screen line to the expected list.
        analytics.SetCurrentScreen("Default", "space");

        Bus.Trigger(new EventFreeGemsClaimResult(5, null, IsCancel: true));
        Bus.Trigger(new EventCodeBoxResult(12, false, null));
        Bus.Trigger(new EventSpecialOfferResult(3, 50, new() { ["gems"] = 50 }, true, SpecialOfferSource.PopUp));
        Bus.Trigger(new EventCrossPromoResult("Window_button", null, 7, false));
        Bus.Trigger(new EventOfflineEarningsClaimed(AdWatched: true, RewardMultiplier: 2, OfflineDurationSeconds: 600));
        // This event leaves no line in the list, which ends with the offline earnings.
        Bus.Trigger(new EventFreeUnitForVideo(4));
        analytics.DestroyNow();
        // The same event was logged above, so its absence here shows that destroying the manager
        // ends the logging.
        Bus.Trigger(new EventCodeBoxResult(12, false, null));

        Assert.Equal(
            [
                "screen Default space",
                "userAction actName=space_gemsFree actCancel=1",
                """userAction actName=codeBox gemsGained=0 actReward={"gems":"12"} adWatched=0""",
                """userAction actName=specialOffer_3 actReward={"gems":"50"} actCancel=1 actContext=PopUp""",
                """userAction actName=crossPromo actReward={"gems":"7"} actCancel=0 actContext=Undefined;Window_button""",
                "OfflineEarningsAdWatched",
            ],
            _logged);
    }

    /// <summary>
    /// The hour spent paused is left out, so a player at unit level 1 gets 45 + 5 = 50 seconds. At
    /// level 5 no time is kept at all, and the result is null rather than zero.
    /// </summary>
    [Theory]
    [InlineData(1, 50L)]
    [InlineData(5, null)]
    public void EngagementCountsOnlyTheForegroundTimeOfNewPlayers(int unitLevel, long? expected)
    {
        StartUp();
        LoadSaves(GameModeDefinition.MainPrefix).Economy.LifetimeLastUnitLevelDiscovered = unitLevel;
        new EngagementTimeTracker().PlaceIn();
        Step(2);

        FakeClock.Advance(TimeSpan.FromSeconds(45));
        Runtime.SetPaused(true);
        FakeClock.Advance(TimeSpan.FromHours(1));
        Runtime.SetPaused(false);
        FakeClock.Advance(TimeSpan.FromSeconds(5));

        Assert.Equal(expected, Engagement.Time);
    }

    /// <summary>
    /// A null choice means that none has been made yet, and a chance of 1 makes the draw certain. A
    /// stored false is kept even then, and a missing AllowNewUsers settles a new player as false.
    /// With Enabled false, a stored true survives but nothing is recorded.
    /// </summary>
    [Theory]
    [InlineData("""{"Enabled": true, "AllowNewUsers": true, "ChanceToRecordUser": 1}""", null, true, true)]
    [InlineData("""{"Enabled": true, "AllowNewUsers": true, "ChanceToRecordUser": 1}""", false, false, false)]
    [InlineData("""{"Enabled": true, "ChanceToRecordUser": 1}""", null, false, false)]
    [InlineData("""{"Enabled": false}""", true, true, false)]
    [InlineData("", null, null, false)]
    public void APlayerIsChosenForRecordingOnce(string config, bool? before, bool? after, bool records)
    {
        Remote["recorder_config"] = config;
        Host.Current.Provide<IRecorder>(this);
        GlobalData.RegisterData(new RecorderSettings { ApiKey = "key" });
        StartUp();
        SaveData.App.IsUserTrackedByRecorder = before;

        RecorderInitializer.Initialize();

        Assert.Equal((after, records), (SaveData.App.IsUserTrackedByRecorder, _logged.Contains("recording key")));
    }

    /// <summary>
    /// The task is already complete, so code awaiting it carries on without waiting for a later
    /// frame.
    /// </summary>
    Task<bool> IAnalyticsSdk.CheckDependenciesAsync() => Task.FromResult(true);

    /// <summary>
    /// The span is copied to an array because LINQ cannot enumerate a span.
    /// </summary>
    void IAnalyticsSdk.LogEvent(string name, params ReadOnlySpan<EventParameter> parameters) =>
        _logged.Add(name + string.Concat(parameters.ToArray().Select(parameter => $" {parameter.Name}={parameter.Value}")));

    void IAnalyticsSdk.SetUserProperty(string name, string? value) => _logged.Add($"property {name} {value}");

    void IAnalyticsSdk.SetCurrentScreen(string? screenName, string? screenClass) =>
        _logged.Add($"screen {screenName} {screenClass}");

    void IRecorder.SetUpAndStart(string projectKey) => _logged.Add($"recording {projectKey}");
}
