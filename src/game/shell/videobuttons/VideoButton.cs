/*
 * Runs a rewarded video from click to outcome and reports each stage through signals. OnClick
 * either counts the video as watched, shows the suppression message or calls StartVideo, which
 * waits for the ad service's result. Announce then raises the signal for the outcome and refreshes
 * the button. Derived classes change the look in SetState and the wording in ShowMessage.
 */
namespace Assets.Scripts.Objects.Buttons;

/// <summary>A button that plays a rewarded video; its owner pays on <see cref="SignalVideoWatched"/>.</summary>
public class VideoButton : AViewBehaviour
{
    private const float UnavailableAlpha = 0.5f;

    /// <summary>
    /// Keeps the listeners paired: a second OnShow without a hide would otherwise connect OnClick
    /// twice, and one click would be handled twice.
    /// </summary>
    private bool _isClickListenerRegistered;

    /// <summary>The button on the same object, unless another is given.</summary>
    public Button Button { get => field ??= Require<Button>(); set; }

    /// <summary>Tells this button's videos from the others', and names them in analytics; random when left empty.</summary>
    public string UniqueLocationID { get; set; } = "";

    public string LocationID { get => UniqueLocationID; set => UniqueLocationID = value; }

    /// <summary>A click counts as a watched video at once, as it does during any tutorial.</summary>
    public bool IsBypassed { get; set; }

    public bool IsDisabledWithMessage { get; private set; }

    public string? DisabledMessageTerm { get; private set; }

    public Signal SignalVideoNotAvailable { get; } = new();

    public Signal SignalVideoStarted { get; } = new();

    /// <summary>Also raised when the button has been hidden since the click.</summary>
    public Signal SignalVideoWatched { get; } = new();

    public Signal SignalVideoCanceled { get; } = new();

    protected static bool IsRewardedVideoReady => Ads?.IsRewardedVideoReady == true;

    protected static bool IsRewardedVideoTurnedOff => Ads?.IsRewardedVideoTurnedOff == true;

    private static IAds? Ads => AGame.Service<IAds>();

    /// <summary>Until <see cref="ResetSuppression"/>, a click shows this message instead of a video.</summary>
    public void SuppressWithMessage(string messageTerm)
    {
        IsDisabledWithMessage = true;
        DisabledMessageTerm = messageTerm;
        SetState(false);
    }

    public void ResetSuppression()
    {
        IsDisabledWithMessage = false;
        DisabledMessageTerm = null;
        UpdateVisualState();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // OnRewardedVideoResult tells videos apart by this ID alone, so unnamed buttons sharing
        // one value would accept each other's results.
        if (string.IsNullOrEmpty(UniqueLocationID))
        {
            UniqueLocationID = $"{Rng.Range(int.MinValue, int.MaxValue)}";
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (!_isClickListenerRegistered)
        {
            Ads?.OnRewardedVideoAvailabilityChangeSignal.AddListener(OnRewardedVideoAvailabilityChanged);
            Button.Clicked.AddListener(OnClick);
            _isClickListenerRegistered = true;
        }

        UpdateVisualState();
    }

    /// <summary>
    /// The listener for the video's result stays connected, because the video may end while the
    /// button is hidden and its owner still has to pay.
    /// </summary>
    protected override void OnHide()
    {
        base.OnHide();
        if (_isClickListenerRegistered)
        {
            Ads?.OnRewardedVideoAvailabilityChangeSignal.RemoveListener(OnRewardedVideoAvailabilityChanged);
            Button.Clicked.RemoveListener(OnClick);
            _isClickListenerRegistered = false;
        }
    }

    protected virtual void OnClick()
    {
        // Comes before the suppression check, so a bypass or a tutorial wins over a message.
        if (IsBypassed || IsAnyTutorialInProgress())
        {
            OnVideoWatched();
        }
        else if (IsDisabledWithMessage)
        {
            ShowMessage(DisabledMessageTerm ?? "");
        }
        else
        {
            StartVideo();
        }
    }

    protected virtual void OnRewardedVideoResult(string? locationID, bool finished)
    {
        // The signal carries the results of other buttons' videos too; those are passed over and
        // the listener keeps waiting for its own.
        if (locationID != UniqueLocationID)
        {
            return;
        }

        // Removed before the outcome is announced, so a listener that starts another video at once
        // does not lose the new connection.
        Ads?.OnRewardedVideoResultSignal.RemoveListener(OnRewardedVideoResult);
        if (finished)
        {
            OnVideoWatched();
        }
        else
        {
            OnVideoCanceled();
        }
    }

    protected virtual void OnFailedToStartVideo() => Announce(SignalVideoNotAvailable);

    protected virtual void OnVideoWatched() => Announce(SignalVideoWatched);

    protected virtual void OnVideoCanceled() => Announce(SignalVideoCanceled);

    /// <summary>
    /// The look for ready and not ready; overrides may hide or dim the button instead.
    /// </summary>
    protected virtual void SetState(bool ready) => Button.Interactable = ready;

    /// <summary>
    /// Does nothing here, so a suppressed click is silent unless a derived class shows the term.
    /// </summary>
    protected virtual void ShowMessage(string term)
    {
    }

    protected void UpdateVisualState() => SetState(IsRewardedVideoReady && !IsRewardedVideoTurnedOff && !IsDisabledWithMessage);

    protected void DimUnless(bool ready) => Button.TargetGraphic?.Alpha = ready ? 1 : UnavailableAlpha;

    private static bool IsAnyTutorialInProgress() => AGame.Service<ITutorialsManager>()?.IsTutorialRunning() == true;

    private void StartVideo()
    {
        // Shows the button as not ready while the video runs; Announce restores the proper state
        // after any outcome, a failed start included.
        SetState(false);
        if (Ads is { } ads && ads.ShowRewardedVideoIfReady(UniqueLocationID))
        {
            // Connected only once the service has accepted the video, so a failed start leaves no
            // listener behind.
            ads.OnRewardedVideoResultSignal.AddListener(OnRewardedVideoResult);
            SignalVideoStarted.Dispatch();
        }
        else
        {
            OnFailedToStartVideo();
        }
    }

    private void Announce(Signal outcome)
    {
        outcome.Dispatch();
        // A listener may destroy the button, for example by closing its window, and its state must
        // not be touched after that.
        if (this.IsAlive())
        {
            UpdateVisualState();
        }
    }

    /// <summary>
    /// The argument is not enough by itself: being turned off or suppressed also counts, so the
    /// state is worked out afresh.
    /// </summary>
    private void OnRewardedVideoAvailabilityChanged(bool isAvailable) => UpdateVisualState();
}
