/*
 * Derives the open or closed state of a feature gate from the progress in the save data and shows
 * or hides the element to match. OnShow starts listening and applies the state; from then on
 * discoveries and, in two of the three unlock modes, changes of game mode lead to UpdateState,
 * which can also close the gate again. Only a discovery that opens it leads to Celebrate. Without
 * a CanvasGroup a locked gate deactivates its own object, yet keeps listening while inactive until
 * OnHideView ends that.
 */
namespace Assets.Scripts.Shell.Unlocking;

/// <summary>Answers whether a feature may be used.</summary>
public interface IUnlockProvider
{
    bool IsReadyToUnlock();
}

/// <summary>A component that reacts when the gate on its object opens during play.</summary>
public interface INotifyOnFeatureUnlock
{
    void OnFeatureUnlocked();
}

/// <summary>Whose progress opens a gate.</summary>
public enum UnlockType
{
    /// <summary>
    /// Judged by the current mode's save, but open only while that mode is the main one.
    /// </summary>
    ExclusiveToMainGameMode,
    UnlockByMainGameMode,
    EachGameModeSeparately,
}

/// <summary>Keeps an element hidden until the unit level of its feature is discovered, and celebrates that moment.</summary>
public abstract class BaseHideUntilUnitDiscovered : AViewBehaviour, IUnlockProvider
{
    private bool _unlocked;
    private bool _isListening;

    public UnlockType UnlockMode { get; set; }
    public string FeatureID { get; set; } = "";
    public FeatureUnlockPreset? FeatureUnlockPreset { get; set; }
    public ICondition? RequiredCondition { get; set; }

    /// <summary>Hides the element when set; otherwise the gate deactivates its own object.</summary>
    public CanvasGroup? CanvasGroup { get; set; }

    public bool TriggerAnimationOnUnlocked { get; set; }
    public Animator? TargetAnimator { get; set; }
    public string AnimatorTriggerParameterName { get; set; } = "Show";

    /// <summary>The gate opened at a discovery, as opposed to being found open.</summary>
    public Signal SignalFirstUnlock { get; } = new();

    private bool HasDeactivatedItself => CanvasGroup is null && !_unlocked && !SceneObject.ActiveSelf;

    public virtual bool IsReadyToUnlock()
    {
        // A missing condition counts as met; a missing game mode or, below, missing unlock levels
        // keep the gate shut.
        if (RequiredCondition?.Evaluate() == false || GameMode.Current is not { } mode
            || (UnlockMode == UnlockType.ExclusiveToMainGameMode && !mode.IsMainMode))
        {
            return false;
        }

        var progress = (UnlockMode == UnlockType.UnlockByMainGameMode ? GameModeSaveData.Main : mode.SaveData).Economy;
        return GlobalData.Get<FeatureUnlockLevels>() is { } levels
            && levels.IsFeatureUnlocked(
                FeatureID, progress.CurrentLastUnitLevelDiscovered, progress.LifetimeLastUnitLevelDiscovered);
    }

    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        base.OnShowView(parentView);
        // OnHideView has ended the listening, and a gate that is still inactive takes it up again
        // through this direct call.
        if (HasDeactivatedItself)
        {
            OnShow();
        }
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView)
    {
        base.OnHideView(parentView);
        StopListening();
    }

    protected override void OnShow()
    {
        StartListening();
        UpdateState();
        // The field starts out false, so UpdateState sees no change in a gate that is found locked
        // and leaves the element visible.
        if (!_unlocked)
        {
            ShowElement(false);
        }
    }

    protected override void OnHide()
    {
        // Nothing else would ever bring back a gate that has switched itself off.
        if (!HasDeactivatedItself)
        {
            StopListening();
        }
    }

    private void StartListening()
    {
        // OnShow can run again while a gate that switched itself off is still listening, and must
        // not register a second time.
        if (_isListening)
        {
            return;
        }

        _isListening = true;
        DudeduGame.EventAggregator?.Register<EventNewUnitLevelDiscovered>(OnUnitDiscovered);
        // In that mode progress is read from the main save, whichever mode is current.
        if (UnlockMode != UnlockType.UnlockByMainGameMode)
        {
            GameMode.OnGameModeChanged.AddListener(UpdateState);
        }
    }

    private void StopListening()
    {
        _isListening = false;
        DudeduGame.EventAggregator?.Unregister<EventNewUnitLevelDiscovered>(OnUnitDiscovered);
        GameMode.OnGameModeChanged.RemoveListener(UpdateState);
    }

    private void OnUnitDiscovered(EventNewUnitLevelDiscovered evt)
    {
        if (evt.GameMode != GameMode.Current?.Definition)
        {
            return;
        }

        // Kept from before the update, so that a discovery made after the gate has opened is not
        // celebrated.
        var wasUnlocked = _unlocked;
        UpdateState();
        if (_unlocked && !wasUnlocked)
        {
            Celebrate();
        }
    }

    private void UpdateState()
    {
        if (IsReadyToUnlock() != _unlocked)
        {
            // Flipped before the object is switched, because OnHide asks HasDeactivatedItself,
            // which reads this field, to decide whether to go on listening.
            _unlocked = !_unlocked;
            ShowElement(_unlocked);
        }
    }

    private void ShowElement(bool shown)
    {
        if (CanvasGroup is null)
        {
            SceneObject.SetActive(shown);
            return;
        }

        CanvasGroup.Alpha = shown ? 1 : 0;
        CanvasGroup.BlocksRaycasts = CanvasGroup.Interactable = shown;
    }

    private void Celebrate()
    {
        if (TriggerAnimationOnUnlocked)
        {
            TargetAnimator?.SetTrigger(AnimatorTriggerParameterName);
        }

        if (FeatureUnlockPreset is { } preset && preset.IsValid())
        {
            preset.Animate();
        }

        SignalFirstUnlock.Dispatch();
        GetAll<INotifyOnFeatureUnlock>().ForEach(listener => listener.OnFeatureUnlocked());
    }
}

/// <summary>The plain gate.</summary>
public class HideUntilUnitDiscovered : BaseHideUntilUnitDiscovered;
