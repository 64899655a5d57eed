/*
 * Reacts to events that may change a badge, such as a hint's RefreshSignal, a new unit, a closed
 * window or a mode change, by running UpdateState over the whole set. That method lets the hints
 * record their counts, picks the new and the recommended one, and writes the result to the hints
 * and the rollout button. Opening the rollout marks the alerts as seen and runs it again.
 */
namespace Assets.Scripts.Shell.Alerts;

/// <summary>
/// Updates a set of badges, so that at most one is new and one recommended, and sums them up on a rollout button.
/// </summary>
public sealed class AlertHintGroup : AViewBehaviour
{
    public required IReadOnlyList<AAlertHint> Hints { get; init; }

    /// <summary>A click on it counts every alert as seen.</summary>
    public Button? RolloutButton { get; init; }

    public SceneObject? RolloutPanel { get; init; }
    public MutuallyExclusiveSceneObject? NewHint { get; init; }
    public MutuallyExclusiveSceneObject? NumberHint { get; init; }
    public Label? NumberText { get; init; }
    public TimeSpan ThresholdUnvisitedTimeToRecommend { get; init; } = TimeSpan.FromHours(12);

    private IEnumerable<AAlertHint> ActiveHints => Hints.Where(hint => hint.SceneObject.ActiveSelf);

    public void UpdateState()
    {
        // This must come first: a risen count stamps the hint's LastAlertTime, which EvaluateState
        // below compares with the time the alerts were last seen.
        foreach (var hint in ActiveHints)
        {
            hint.UpdateState();
        }

        var byState = ActiveHints.ToLookup(hint => hint.EvaluateState());
        var fresh = byState[FeatureAlertState.New].MinBy(hint => hint.SortingPriority);
        var recommended = fresh ?? TryRecommendAlert();
        // Inactive hints are included; they can be neither fresh nor recommended, so those two
        // markers are turned off on them.
        foreach (var hint in Hints)
        {
            hint.SetVisualState(hint == fresh, hint == recommended);
        }

        // Several new features count as one: three new and two unseen give 2 + 1 = 3, though the
        // number stays hidden while the new marker is up.
        DisplayHintNumber(fresh is not null, byState[FeatureAlertState.ActiveUnseen].Count() + (fresh is null ? 0 : 1));
    }

    /// <summary>Of the features that have gone unvisited for too long, the one visited last.</summary>
    public AAlertHint? TryRecommendAlert() =>
        ActiveHints.Where(hint => Clock.UtcNow - hint.LastVisitTime > ThresholdUnvisitedTimeToRecommend)
            .MaxBy(hint => hint.LastVisitTime);

    public void DisplayHintNumber(bool isNew, int number)
    {
        NewHint?.TrySetActive(IsVisible && isNew);
        NumberHint?.TrySetActive(IsVisible && !isNew && number > 0);
        NumberText?.Text = $"{number}";
    }

    /// <summary>
    /// A feature never visited stays New after this, because that state depends on the visit time
    /// and not on the time seen.
    /// </summary>
    public void OnRolloutOpened()
    {
        foreach (var hint in Hints)
        {
            hint.OnRolloutOpened();
        }

        UpdateState();
    }

    /// <summary>
    /// These listeners last until OnDestroy, not just while the group is shown, so UpdateState also
    /// runs when it is hidden; the IsVisible checks in DisplayHintNumber keep the rollout badge off
    /// then. Whatever is added here must be removed there.
    /// </summary>
    protected override void OnFirstFrame()
    {
        RolloutButton?.Clicked.AddListener(OnRolloutOpened);
        foreach (var hint in Hints)
        {
            hint.RefreshSignal.AddListener(UpdateState);
        }

        DudeduGame.EventAggregator?.Register<EventNewUnitLevelDiscovered>(OnNewUnitDiscovered);
        DudeduGame.WindowMgr?.OnWindowEventSignal.AddListener(OnWindowEvent);
        GameMode.OnGameModeChanged.AddListener(UpdateState);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RolloutButton?.Clicked.RemoveListener(OnRolloutOpened);
        foreach (var hint in Hints)
        {
            hint.RefreshSignal.RemoveListener(UpdateState);
        }

        DudeduGame.EventAggregator?.Unregister<EventNewUnitLevelDiscovered>(OnNewUnitDiscovered);
        DudeduGame.WindowMgr?.OnWindowEventSignal.RemoveListener(OnWindowEvent);
        GameMode.OnGameModeChanged.RemoveListener(UpdateState);
    }

    protected override void OnShow() => UpdateState();

    protected override void OnHide() => RolloutPanel?.SetActive(false);

    private void OnNewUnitDiscovered(EventNewUnitLevelDiscovered evt) => UpdateState();

    // Windows leave the HUD shown behind them, so nothing else would tell the group of a visit.
    private void OnWindowEvent(WindowEventType type, WindowDetail? window)
    {
        if (type == WindowEventType.Closed && IsVisible)
        {
            UpdateState();
        }
    }
}
