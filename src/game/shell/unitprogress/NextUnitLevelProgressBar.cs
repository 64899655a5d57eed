using Quor.CustomUI.Progress;

namespace Assets.Scripts.Shell.UnitProgress;

/// <summary>Shows how close the units on the board are to merging into the next undiscovered level.</summary>
public sealed class NextUnitLevelProgressBar : AAutoGameModeBehaviour
{
    /// <summary>Units this many levels below the next one hardly count.</summary>
    private const int MeaningfulLevelOffset = 13;

    private const double UselessMult = 1d / 3;

    private bool _isNewLevelPending;
    private bool _isRefreshPending;

    public required DeltaProgressBarController ProgressBar { get; init; }
    public SceneObject? PercentageText { get; init; }

    /// <summary>Takes the place of the percentage when the next level can be made.</summary>
    public SceneObject? ReadyGlow { get; init; }

    /// <summary>The share at each end of the bar that is never crossed.</summary>
    public float FillOffset { get; init; }

    /// <summary>What a single unit of the highest level is worth.</summary>
    public float MinFill { get; init; } = 0.15f;

    public float PunchMultiplier { get; init; } = 0.1f;
    public float PunchDuration { get; init; } = 0.3f;
    public int PunchVibrato { get; init; } = 3;
    public float PunchElasticity { get; init; } = 1;

    private bool IsAtTopLevel => Mode.Economy.CurrentLastUnitLevelDiscovered >= Mode.Definition.GetMaxUnitLevel();

    /// <summary>From 0 for the worth of one unit of the highest discovered level to 1 for that of two.</summary>
    public static float ShareOfNextLevel(int lastDiscovered, IEnumerable<int> unitLevels)
    {
        var threshold = Math.Pow(2, Math.Max(lastDiscovered + 1 - MeaningfulLevelOffset, 0));
        var one = ValueOf(lastDiscovered);
        return Maths.Clamp01((float)((unitLevels.Sum(ValueOf) - one) / one));

        double ValueOf(int level) =>
            Math.Pow(2, level) is var value && value > threshold ? value - threshold : value * UselessMult;
    }

    protected override void OnGameModeLinked()
    {
        DudeduGame.EventAggregator?.Register<EventNewUnitLevelReached>(OnLevelReached);
        DudeduGame.EventAggregator?.Register<EventNewUnitLevelDiscovered>(OnLevelDiscovered);
        SlotController.SignalOnContentChanged.AddListener(OnContentChanged);
        _isNewLevelPending = _isRefreshPending = false;
        ProgressBar.JumpToProgress(FillOf(Evaluate()));
    }

    protected override void OnGameModeWillUnlink()
    {
        DudeduGame.EventAggregator?.Unregister<EventNewUnitLevelReached>(OnLevelReached);
        DudeduGame.EventAggregator?.Unregister<EventNewUnitLevelDiscovered>(OnLevelDiscovered);
        SlotController.SignalOnContentChanged.RemoveListener(OnContentChanged);
    }

    private float FillOf(float progress) => Maths.Lerp(FillOffset, 1 - FillOffset, progress);

    private float GetCurrentProgress()
    {
        var units = Mode.SlotManager?.Slots.Select(slot => slot.Content).OfType<SlotUnitController>() ?? [];
        return Maths.Lerp(
            MinFill, 1, ShareOfNextLevel(Mode.Economy.CurrentLastUnitLevelDiscovered, units.Select(unit => unit.Level)));
    }

    /// <summary>Gives the current progress, having shown or hidden all that depends on it but the fill.</summary>
    private float Evaluate()
    {
        var progress = IsAtTopLevel ? 0 : GetCurrentProgress();
        SceneObject.Parent?.SetActive(!IsAtTopLevel);
        if (ReadyGlow is not null)
        {
            ReadyGlow.SetActive(progress >= 1);
            PercentageText?.SetActive(progress < 1);
        }

        return progress;
    }

    private void OnLevelReached(EventNewUnitLevelReached evt) => _isNewLevelPending = true;

    private void OnLevelDiscovered(EventNewUnitLevelDiscovered evt)
    {
        ProgressBar.JumpToProgress(FillOf(0));
        ProgressBar.SetProgressFromTo(FillOf(0), FillOf(Evaluate()));
        _isNewLevelPending = _isRefreshPending = false;
    }

    private void OnContentChanged(SlotController slot)
    {
        if (!_isNewLevelPending && !_isRefreshPending)
        {
            _isRefreshPending = true;
            DudeduGame.Instance?.DoOnEndOfFrame(Refresh);
        }
    }

    private void Refresh()
    {
        if (_isRefreshPending && !_isNewLevelPending && GameMode is not null)
        {
            var (from, to) = (ProgressBar.DisplayedProgress, FillOf(Evaluate()));
            ProgressBar.SetProgressFromTo(from, to);
            if (to > from)
            {
                Transform.TweenBlendablePunchScale(new Vector3(PunchMultiplier), PunchDuration, PunchVibrato, PunchElasticity);
            }
        }

        _isRefreshPending = false;
    }
}
