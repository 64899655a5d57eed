/*
 * Checks the rules behind the main screen's displays: experience chunks, the progress bar, queued
 * rewards and toasts, the currency overlay and the alert badges. The first two are pure
 * calculations checked by value. The others are driven through simulated time, with Run and Step
 * for animations and timers and the fake clock for the hours between visits. The badge tests share
 * a small hint class whose visible markers can be read as text.
 */
using Dudedu.Game.Tests.Core;

namespace Dudedu.Game.Tests.Shell;

public sealed class HudTests : RulesTest
{
    /// <summary>
    /// The last chunk takes the remainder, so the sum always matches the gain: 19 is 8 × 2 + 3, and
    /// 25 is 7 × 3 + 4. That gives at most ten chunks, and a gain of zero gives none.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(5, new[] { 1, 1, 1, 1, 1 })]
    [InlineData(19, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 3 })]
    [InlineData(25, new[] { 3, 3, 3, 3, 3, 3, 3, 4 })]
    public void ExperienceSplitsIntoChunksThatAddUp(int gain, int[] chunks) =>
        Assert.Equal(chunks, XPChunksManager.Split(gain, 10));

    /// <summary>
    /// Two units of the discovered level are all the next one needs, a share of 1, while a lone 3
    /// counts as nothing at level 5. The last share is only about 0.0003, so the tolerance must
    /// stay well below that to tell it from zero.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 5, 5 }, 1)]
    [InlineData(5, new[] { 5, 4 }, 15 / 31f)]
    [InlineData(5, new[] { 3 }, 0)]
    [InlineData(19, new[] { 19, 7, 8 }, (128 / 3f + 128) / (524288 - 128))]
    public void TheBoardIsWeighedAgainstTheNextLevel(int discovered, int[] board, float share) =>
        Assert.Equal(share, NextUnitLevelProgressBar.ShareOfNextLevel(discovered, board), 1e-6f);

    [Fact]
    public void RewardsShowInTurnAndFreezeWhileSuppressed()
    {
        new RegisterISequencer().PlaceIn();
        var count = new Label();
        var animator = new Animator(built => built.State("Show", new Clip(1)));
        var view = new GoldenBoxPopUp { Animator = animator, NumberOfBoxesText = count }.And(animator).Inactive();
        new NotificationQueueManager { Notifications = [view] }.Holding(view).PlaceIn();
        Step();

        var claimed = 0;
        Bus.Trigger(new EventGoldenBoxGained(3) { CallbackOnClaimed = () => claimed++ });
        Bus.Trigger(new EventGoldenBoxGained(7) { CallbackOnClaimed = () => claimed++ });
        Run(0.5f);
        // The first reward is halfway through its clip of one second. Three more seconds must
        // neither end it nor claim it, and the queue still counts as displaying.
        NotificationQueueManager.Suppress();
        Run(3);
        Assert.Equal(("x3", 0, 0f, true), (count.Text, claimed, animator.Speed, NotificationQueueManager.DisplayingNotification));

        NotificationQueueManager.ResumeSuppression();
        // 0.5 + 0.7 seconds is past the clip's end, so the first reward is claimed and the second
        // has taken its place.
        Run(0.7f);
        Assert.Equal(("x7", 1, 1f), (count.Text, claimed, animator.Speed));

        // The second clip has most of its second left, so it is the press that claims the reward
        // and empties the queue.
        Pointer.Down(Vector2.One);
        Step(2);
        Assert.Equal((2, false), (claimed, NotificationQueueManager.DisplayingNotification));
    }

    /// <summary>
    /// A toast's turn ends between 1.4 and 1.6 seconds. The stale one, whose condition is false,
    /// would show up in the second check if it took a turn of its own.
    /// </summary>
    [Fact]
    public void ToastsTakeTurnsAndStaleOnesCostNoTime()
    {
        var text = new Localize();
        var toasts = new PopupNotificationController
        {
            MessageTextDisplay = text,
            MessageParamsManager = new LocalizationParams(),
            NotificationAnimator = new Animator().PlaceIn(),
        };
        toasts.EnqueueNotification(new LocalizedPopUpNotification("first"));
        toasts.EnqueueNotification(new LocalizedPopUpNotification("stale", () => false));
        toasts.EnqueueNotification(new LocalizedPopUpNotification("last"));
        Run(1.4f);
        Assert.Equal("first", text.Term);
        Run(0.2f);
        Assert.Equal("last", text.Term);
    }

    [Fact]
    public void ARequestStopsAHideTimerThatOutlivedTheShowAnimation()
    {
        var group = new CanvasGroup();
        var layout = new AnimatedLayout
        {
            CanvasGroup = group,
            AnimatedTransform = group.LayoutRect,
            PreferredSize = Vector2.One,
        };
        var item = new DynamicCurrencyOverlayItem
        {
            CurrencyController = new CurrencyController(),
            Button = new Button(),
            AnimatedLayout = layout,
        }.Holding(group).And(layout).PlaceIn();

        item.OnChunksAnimationStart();
        item.OnChunksAnimationStart();
        // Both completions come before any time has passed, so the hide timer starts while the
        // overlay is still being shown.
        item.OnChunksAnimationComplete();
        item.OnChunksAnimationComplete();
        Assert.Equal(DynamicCurrencyOverlayItem.State.HideTimeOut, item.CurrentState);
        Run(1);
        item.IsRequested = true;
        // Four seconds are enough for a timer left running to hide the requested item.
        Run(4);
        Assert.Equal((DynamicCurrencyOverlayItem.State.Visible, 1f), (item.CurrentState, group.Alpha));

        item.IsRequested = false;
        Run(1);
        Assert.Equal((DynamicCurrencyOverlayItem.State.Hidden, 0f), (item.CurrentState, group.Alpha));
    }

    /// <summary>
    /// Visiting a feature does not mark its alerts as seen; opening the rollout does. At the end
    /// the quests were last visited 20 hours ago and the wheel 13, and the glow goes to the wheel,
    /// the later visit. After 7 hours neither glows.
    /// </summary>
    [Fact]
    public void OneBadgeIsNewAndThenTheLatestOverdueOneIsRecommended()
    {
        StartUp();
        GlobalData.RegisterData(GameTables.UnlockLevels());
        var (wheel, quests) = (new Counter(FeatureIDs.LuckyWheel) { Count = 2 }, new Counter(FeatureIDs.Quests));
        var group = new AlertHintGroup { Hints = [wheel, quests] };
        group.UpdateState();
        Assert.Equal(("number", "new glow"), (wheel.Markers, quests.Markers));

        SaveData.App.RecordFeatureVisit(FeatureIDs.Quests);
        FakeClock.Advance(TimeSpan.FromHours(7));
        SaveData.App.RecordFeatureVisit(FeatureIDs.LuckyWheel);
        group.UpdateState();
        Assert.Equal(("number", "", FeatureAlertState.ActiveUnseen), (wheel.Markers, quests.Markers, wheel.EvaluateState()));

        FakeClock.Advance(TimeSpan.FromHours(13));
        group.OnRolloutOpened();
        Assert.Equal(("number glow", "", FeatureAlertState.ActiveSeen), (wheel.Markers, quests.Markers, wheel.EvaluateState()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TimesStoredWhileTheClockWasYearsAheadCountAsNow(bool seenAhead)
    {
        StartUp();
        GlobalData.RegisterData(GameTables.UnlockLevels());
        var wheel = new Counter(FeatureIDs.LuckyWheel);
        var group = new AlertHintGroup { Hints = [wheel] };
        SaveData.App.RecordFeatureVisit(FeatureIDs.LuckyWheel);
        var ahead = Clock.UtcNow.AddYears(6);
        var data = SaveData.App.GetFeatureVisitData(FeatureIDs.LuckyWheel);
        (data.LastAlertTime, data.LastAlertSeenTime) = seenAhead ? (ahead.AddDays(-1), ahead) : (ahead, ahead.AddDays(-1));
        // This update runs before the clock moves, so a stored time that counts as now lies a
        // minute before whatever follows.
        group.UpdateState();

        FakeClock.Advance(TimeSpan.FromMinutes(1));
        if (seenAhead)
        {
            // A new alert is not taken for seen until the date that the clock once showed.
            wheel.Count = 1;
            group.UpdateState();
            Assert.Equal(FeatureAlertState.ActiveUnseen, wheel.EvaluateState());
        }
        else
        {
            // An alert from the years ahead is seen once the rollout is opened, and stays seen.
            group.OnRolloutOpened();
            FakeClock.Advance(TimeSpan.FromMinutes(1));
            Assert.Equal(FeatureAlertState.ActiveSeen, wheel.EvaluateState());
        }
    }

    /// <summary>
    /// Each marker object is named after what it shows, so that a test can compare all three as one
    /// string. The hint always reports itself ready to unlock.
    /// </summary>
    private sealed class Counter : AAlertHint, IUnlockProvider
    {
        public Counter(string feature) => (UniqueID, NewHint, NumberHint, RecommendedHighlight) =
            (feature, new SceneObject("new"), new SceneObject("number"), new SceneObject("glow"));

        public int Count { get; set; }

        /// <summary>
        /// The order is fixed as new, number, glow, and the text is empty when no marker is active.
        /// </summary>
        public string Markers =>
            string.Join(' ', new[] { NewHint, NumberHint, RecommendedHighlight }.Where(m => m!.ActiveSelf).Select(m => m!.Name));

        public override int GetNumAlerts() => Count;

        public bool IsReadyToUnlock() => true;
    }
}
