/*
 * Runs a bonus box from its countdown to its removal. Initialize starts ExpiryRoutine, which
 * counts from the saved time stamp and ends the box unclaimed when the time is up. A tap stops the
 * count and opens the bonus window, and a claimed reward ends the box early. Both ends meet in
 * StartDestroyAnim, where CanBeOpened lets only the first one through.
 */
namespace Assets.Scripts.Board.Boxes;

/// <summary>A bonus that lies on the board for a few seconds and, when tapped, offers its cargo.</summary>
public sealed class BoostBoxController : ABaseBoxController<BoostBoxSO>
{
    private int _shownSeconds;
    private bool _isOffering;

    public Image? ExpirationFill { get; init; }

    public Label? CountdownNumber { get; init; }

    public bool CanBeOpened { get; private set; }

    public override int GetBoxQuality(BoostBoxSO data) => BoxQualities.Boost;

    public override bool IsCurrentlyDraggable() => CanBeOpened;

    public override bool IsCurrentlyClickable() => CanBeOpened;

    public override bool CanCurrentlyReceiveDragEvents() => CanBeOpened;

    public override void OnSpawned(SpawnPool pool)
    {
        base.OnSpawned(pool);
        CanBeOpened = true;
    }

    public override void OnClicked()
    {
        if (!CanBeOpened)
        {
            return;
        }

        PlayTapSound();
        var offered = Data;
        // Set directly, not through SetAnimatorSpeed: only the countdown stops, and the animator
        // keeps the speed that ResumeAfterOffer reads back.
        AnimatorSpeed = 0;
        _isOffering = true;
        GameMode.BoostBoxBonusManager.ShowBonusWindow(offered.CargoType, result =>
        {
            // The window may outlast the offer, so a claim counts only while this box still
            // carries the same data.
            if (result.ClaimedReward && LinkedData == offered)
            {
                StartDestroyAnim(claimed: true);
            }
        });
    }

    protected override void Initialize(BoostBoxSO data, bool isOnLoad)
    {
        base.Initialize(data, isOnLoad);
        // Time left is above zero inside the loop and rounds up to at least 1, so 0 makes the
        // first frame write the label.
        _shownSeconds = 0;
        StartRoutine(ExpiryRoutine());
    }

    private IEnumerator ExpiryRoutine()
    {
        var duration = GameMode.BoostBoxBonusManager.Config.ExpirationDuration;
        // The stamp is in seconds since the Unix epoch, so time away from the game counts too.
        // Stamped at 1000 and loaded at 1004, a box starts with 4 seconds gone; at 990, after the
        // clock was set back, it starts with 0.
        var elapsed = (float)Math.Max((Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds - Data.TimeStamp, 0);
        for (; elapsed < duration; elapsed += AnimatorSpeed * Time.UnscaledDelta)
        {
            ShowProgress(duration - elapsed, duration);
            yield return null;
            ResumeAfterOffer();
        }

        // Even a box that had expired before loading waits a frame, so it never ends inside the
        // Initialize call that starts this routine.
        yield return null;
        StartDestroyAnim(claimed: false);
    }

    // A window that does not hide the board never shows it again either, which is what restarts the countdown otherwise.
    private void ResumeAfterOffer()
    {
        if (_isOffering && DudeduGame.WindowMgr?.OpenedWindows.Count is null or 0)
        {
            _isOffering = false;
            // While the board is hidden the animator's speed is 0, so the countdown stays stopped
            // until OnShowView.
            AnimatorSpeed = Animator?.Speed ?? 1;
        }
    }

    private void ShowProgress(float remaining, float duration)
    {
        ExpirationFill?.FillAmount = remaining / duration;
        // The label changes only with the whole second, rounded up: 4.2 seconds left shows 5.
        if (_shownSeconds != Maths.CeilToInt(remaining))
        {
            _shownSeconds = Maths.CeilToInt(remaining);
            CountdownNumber?.Text = $"{_shownSeconds:0}";
        }
    }

    private void StartDestroyAnim(bool claimed)
    {
        if (!CanBeOpened)
        {
            return;
        }

        CanBeOpened = false;
        // The slot is freed before the animation plays, so it can be filled while the box is still
        // vanishing.
        GameMode.Board.GetSlotByContent(this)?.Content = null;
        GameMode.BoostBoxBonusManager.OnBoostBoxDestroyed(claimed);
        PlayOpenAnimation(immediately: true);
    }
}
