/*
 * Translates game events and signals into log events and user properties. A routine started at
 * creation waits for a game mode and the ad service, then registers the handlers and lets a
 * UserActionLog register its own. The player level is handled apart: its signal belongs to one
 * mode's economy, so LinkToGameMode and UnlinkGameMode attach and detach it. Handlers added
 * through RegisterInMainMode stay silent in other modes, while those for ads, notifications and
 * currencies do not check the mode. The ad handlers also advance counters in the save data.
 */
using System.Globalization;
using static Assets.Scripts.Services.Analytics.AnalyticsParams;

namespace Assets.Scripts.Services.Analytics;

/// <summary>The one place that decides what is logged. It listens to the game; nothing in the game logs for itself.</summary>
public sealed class DudeduAnalyticsManager : BaseAnalyticsManager
{
    private const string EventNewUser = "new_user";
    private const string EventVideoAdWatchName = "video_ad_watched";
    private const string EventVideoAdCancelName = "video_ad_cancel";
    private const string EventNotificationClicked = "notification_clicked";
    private const string EventTutorialProgress = "tutorial_progress";
    private const string EventNewUnitLevelDiscoveredName = "newMaxMerge";
    private const string EventQuestResultName = "questResult";
    private const string EventLevelUp = "level_up";
    private const string UserPropRewAdsWatched = "ads_watched_rew";
    private const string UserPropInterAdsWatched = "ads_watched_inter";
    private const string UserPropInventoryGems = "inv_gems";
    private const string UserPropInventoryTownTools = "inv_towntools";
    private const string UserPropMaxMerge = "max_merge";
    private const string DEFAULT_WINDOW_ID = "Default";

    /// <summary>
    /// Kept because the listener must be removed from the very economy it was added to, which may
    /// no longer be that of the current mode.
    /// </summary>
    private Economy? _linkedEconomy;

    public static bool IsMainGameMode => GameMode.Current is { IsMainMode: true };

    private static IAds? AdsManager => AGame.Service<IAds>();

    /// <summary>
    /// Pads to at least four digits: 7 gives ad_rew_0007, and 12000 gives ad_rew_12000.
    /// </summary>
    public static string EventAdRewNumber(int count) => $"ad_rew_{count:0000}";

    public static string EventAdInterNumber(int count) => $"ad_inter_{count:0000}";

    /// <summary>A whole number when the value is within 0.1 of one, else one decimal.</summary>
    public static string StringifyDoubleReward(double value) =>
        value.ToString(Math.Abs(value - Math.Round(value)) < 0.1 ? "0" : "0.0", CultureInfo.InvariantCulture);

    /// <summary>Thins the milestones out as the lifetime count grows.</summary>
    public static bool IsAdNumberWorthReporting(int count) => count switch
    {
        <= 10 => true,
        <= 50 => count % 10 == 0,
        <= 500 => count % 100 == 0,
        _ => count % 1000 == 0,
    };

    public void LinkToGameMode(GameMode mode)
    {
        if (mode.IsMainMode)
        {
            // Unlinking first keeps a mode that is linked twice from logging each level twice.
            UnlinkGameMode();
            _linkedEconomy = mode.Economy;
            _linkedEconomy.SignalOnPlayerLevelChanged.AddListener(OnPlayerLevelChanged);
        }

        UpdateScreenView();
    }

    public void UnlinkGameMode()
    {
        _linkedEconomy?.SignalOnPlayerLevelChanged.RemoveListener(OnPlayerLevelChanged);
        _linkedEconomy = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        StartRoutine(RegisterWhenReady());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NotificationsManager.UnRegisterOnClickedNotificationWhenReady();
    }

    private IEnumerator RegisterWhenReady()
    {
        // Tested again every frame, because the registrations below read signals from the ad
        // service and would fail on null.
        while (GameMode.Current is null || AdsManager is null)
        {
            yield return null;
        }

        RegisterSignalListener(AdsManager.OnRewardedVideoResultSignal, OnRewardedVideoResult);
        RegisterEventHandler<EventInterstitialShown>(OnInterstitialShown);
        NotificationsManager.RegisterOnClickedNotificationWhenReady(LogNotificationClicked);
        RegisterSignalListener(Currency.Main.SignalOnDiamondsChange, OnDiamondsChanged);
        RegisterSignalListener(Currency.Main.SignalOnTownToolsChange, OnTownToolsChanged);
        RegisterInMainMode<EventNewUnitLevelDiscovered>(OnNewUnitLevelDiscovered);
        RegisterInMainMode<EventQuestClaimed>(OnQuestClaimed);
        RegisterInMainMode<EventQuestCanceled>(OnQuestCanceled);
        RegisterInMainMode<EventTutorialStepStarted>(step =>
            LogEvent(EventTutorialProgress, [Param("type", step.Type), Param("step", step.StepIndex)]));
        new UserActionLog(this).RegisterUserActions();
    }

    /// <summary>
    /// The mode is tested when a message arrives, not at registration, so a single registration
    /// stays right through changes of mode.
    /// </summary>
    internal void RegisterInMainMode<T>(Action<T> handler) where T : IEvent => RegisterEventHandler<T>(message =>
    {
        if (IsMainGameMode)
        {
            handler(message);
        }
    });

    private void UpdateScreenView()
    {
        if (DudeduGame.WindowMgr is not { } windows || GameMode.Current is not { } mode)
        {
            return;
        }

        // A focused window lends its ID only if its controller asks for screen views; with no such
        // window the default name is sent.
        var screenName = windows.WindowDetailInFocus is
        { WindowDefinition: { } window, WindowController: WindowControllerExtended { SendScreenViewEvent: true } }
            ? window.ID
            : DEFAULT_WINDOW_ID;
        var screenID = DudeduGame.ScreenMgr?.CurrentScreenID;
        var isMainScreen = string.Equals(screenID, ScreenIDs.MAIN_SCREEN, StringComparison.OrdinalIgnoreCase);
        // On the main screen the mode's own prefix replaces the screen ID, so that modes with
        // different prefixes can be told apart in the log.
        SetCurrentScreen(screenName, isMainScreen ? mode.GameModeSkin.EventGameModePrefix : screenID);
    }

    private void LogNotificationClicked(ALocalNotificationPreset preset) =>
        LogEvent(EventNotificationClicked, "id", preset.TrackingID);

    private void OnRewardedVideoResult(string? locationID, bool completed)
    {
        // Built before the branch, so that watched and cancelled videos carry the same context. A
        // null location leaves the text ending in the underscore.
        AnalyticsParameter?[] parameters = [Param("context", $"{LastScreenClass}_{locationID}"), ParamTimeInGame()];
        if (!completed)
        {
            LogEvent(EventVideoAdCancelName, parameters);
            return;
        }

        // Only videos watched to the end are counted, and the raised count serves both the user
        // property and the milestone, so the two agree.
        var count = ++SaveData.App.NumRewardedAdsWatched;
        SetUserProperty(UserPropRewAdsWatched, Decimal(count));
        LogEvent(EventVideoAdWatchName, parameters);
        // Counts 1 to 10 pass, then 20 to 50 by tens, 100 to 500 by hundreds, and after that whole
        // thousands; 60 and 600 log no milestone.
        if (IsAdNumberWorthReporting(count))
        {
            LogEvent(EventAdRewNumber(count));
        }
    }

    private void OnInterstitialShown(EventInterstitialShown shown)
    {
        // An interstitial has no event of its own here; it moves the count and the user property,
        // and logs a numbered event at milestones.
        var count = ++SaveData.App.NumInterstitialAdsWatched;
        SetUserProperty(UserPropInterAdsWatched, Decimal(count));
        if (IsAdNumberWorthReporting(count))
        {
            LogEvent(EventAdInterNumber(count));
        }
    }

    private void OnDiamondsChanged(double newValue, double diff, Vector3 position) =>
        SetUserProperty(UserPropInventoryGems, StringifyDoubleReward(newValue));

    private void OnTownToolsChanged(double newValue, double diff, Vector3 position) =>
        SetUserProperty(UserPropInventoryTownTools, StringifyDoubleReward(newValue));

    private void OnNewUnitLevelDiscovered(EventNewUnitLevelDiscovered discovery)
    {
        int record = GameMode.Active.Economy.LifetimeLastUnitLevelDiscovered;
        // The property follows the lifetime record, so finding a lower level again leaves it
        // alone: with a record of 12, level 5 sets nothing and level 12 writes 12.
        if (discovery.UnitLevel >= record)
        {
            SetUserProperty(UserPropMaxMerge, Decimal(record));
        }

        if (discovery.UnitLevel == 1)
        {
            LogEvent(EventNewUser);
        }

        LogEvent(EventNewUnitLevelDiscoveredName,
            [Param("mergeNumber", discovery.UnitLevel), ParamTimeInGame(), ParamUserLevel()]);
    }

    private void OnPlayerLevelChanged(int level, Dictionary<string, double> rewards)
    {
        // The listener stays attached when a mode other than the main one is linked, so the
        // current mode has to be checked here.
        if (IsMainGameMode)
        {
            LogEvent(
                EventLevelUp,
                [Param("level", level), ParamCurrentUnitLevel(), ParamTimeInGame(), Param("levelReward", Json(rewards))]);
        }
    }

    private void OnQuestClaimed(EventQuestClaimed claim)
    {
        // A quest received at 100, completed at 160 and claimed at 200 gives 60 for timeToResolve
        // and 40 for timeToClaim.
        var state = claim.Quest.State;
        LogQuestResult(
            claim.Quest,
            claim.Source,
            Param("timeToResolve", state.TimeCompleted - state.TimeReceived),
            Param("timeToClaim", Engagement.Time - state.TimeCompleted),
            ParamFlag("questDouble", claim.IsDoubled));
    }

    private void OnQuestCanceled(EventQuestCanceled cancel)
    {
        // Cancellations from other sources are not logged. There is no completion to measure to,
        // so the time to resolve runs until now.
        if (cancel.QuestCancelSource == QuestCancelSourceType.User)
        {
            LogQuestResult(cancel.Quest, "questCancel",
                Param("timeToResolve", Engagement.Time - cancel.Quest.State.TimeReceived));
        }
    }

    private void LogQuestResult(Quest quest, string resolvedFrom, params AnalyticsParameter?[] outcome)
    {
        var promised = quest.Definition.CompletionReward;
        // A time skip is described by the definition alone, while a currency amount is taken from
        // the quest's state; null here makes gems and tools 0.
        var paid = promised.IsTimeSkip ? null : quest.State.CompletionReward;
        // The three keys are present in every result, with 0 for what was not given. A skip of 30
        // minutes gives timeSkip 1800 and zeros; 5 diamonds give gems 5 and zeros.
        var reward = new Dictionary<string, double>
        {
            ["timeSkip"] = promised.IsTimeSkip ? promised.SkipMinutes * 60 : 0,
            ["gems"] = paid?.ID == CurrencyID.Diamonds ? paid.Value : 0,
            ["tools"] = paid?.ID == CurrencyID.TownTools ? paid.Value : 0,
        };
        LogEvent(
            EventQuestResultName,
            [
                .. outcome, Param("questName", quest.Definition.Name), Param("resolvedFrom", resolvedFrom),
                ParamTimeInGame(), ParamCurrentUnitLevel(), Param("questReward", Json(reward)),
            ]);
    }
}
