/*
 * Drives the balloon with a single countdown. OnFrame lowers it, and once it has run out the
 * balloon is shown as soon as no bonus is active and no window is open. A tap offers a random
 * cargo; a tap or leaving the screen hides the balloon and draws a new wait of 30 to 90 seconds.
 */
namespace Assets.Scripts.Features.Bonuses;

/// <summary>Sends a balloon with a bonus across the screen every minute or so.</summary>
public sealed class BalloonBonusManager : ABonusManager, INotifyOnFeatureUnlock
{
    private const float MinInterval = 30;
    private const float MaxInterval = 90;
    private const float FirstInterval = 5;

    // An absence arrives as one long frame, and must not count as waiting.
    private const float LongestCountedFrame = 0.5f;

    private BalloonObjectController? _balloonObject;
    /// <summary>
    /// The largest float stands for no countdown: taking half a second from it does not change it
    /// at float precision.
    /// </summary>
    private float _timeRemainingToNextShow = float.MaxValue;

    public void Initialize(GameMode gameMode, BalloonObjectController balloonObject)
    {
        // Stored first, because the other Initialize attaches its listeners through this field and
        // would silently skip a null one.
        _balloonObject = balloonObject;
        Initialize(gameMode);
    }

    public void OnFeatureUnlocked()
    {
        // One may be in mid-flight, unseen behind the gate.
        _balloonObject?.SceneObject.SetActive(false);
        // Replaces whatever wait was drawn earlier, so the first balloon is due after 5 seconds.
        _timeRemainingToNextShow = FirstInterval;
    }

    protected override WindowDefinition? GetBonusWindowDefinition() =>
        DudeduGame.WindowMgr?.GetWindowDefinitionFromID(WindowID.Balloon);

    protected override void Initialize()
    {
        _balloonObject?.SignalOnClicked.AddListener(OnBalloonClicked);
        _balloonObject?.SignalOnExitScreen.AddListener(OnBalloonExitedScreen);
        HideAndWait();
    }

    protected override void ResetState()
    {
        // The balloon may already be destroyed when the mode ends, so it is touched only while
        // alive.
        if (_balloonObject.IsAlive())
        {
            _balloonObject.SceneObject.SetActive(false);
            _balloonObject.SignalOnClicked.RemoveListener(OnBalloonClicked);
            _balloonObject.SignalOnExitScreen.RemoveListener(OnBalloonExitedScreen);
        }

        _timeRemainingToNextShow = float.MaxValue;
    }

    protected override void OnFrame()
    {
        if (_timeRemainingToNextShow > 0)
        {
            // A frame of 3 seconds takes off only 0.5.
            _timeRemainingToNextShow -= Math.Min(Time.UnscaledDelta, LongestCountedFrame);
        }
        else if (IsInitialized && !IsAnyBonusActive() && DudeduGame.WindowMgr is { OpenedWindows.Count: 0 })
        {
            // Repeats each frame during the flight, as the countdown stays at or below 0 until
            // HideAndWait. A bonus that starts meanwhile does not hide the balloon.
            _balloonObject?.SceneObject.SetActive(true);
        }
    }

    private void OnBalloonClicked()
    {
        ShowBonusWindow(BonusType.Undefined);
        HideAndWait();
    }

    private void OnBalloonExitedScreen() => HideAndWait();

    private void HideAndWait()
    {
        _timeRemainingToNextShow = Rng.Range(MinInterval, MaxInterval);
        _balloonObject?.SceneObject.SetActive(false);
    }
}
