/*
 * Drives the window from the saved key count and the index of the next small box, which
 * UpdateWindow reads anew on each call. Opening a small box claims its reward through the manager;
 * the last one of a row also plays the puzzle piece animation before the window is refreshed. With
 * enough keys the row gives way to the claim overlay, and OpenBigBox claims, animates and then
 * brings the row back. The routines wait for reward pop-ups to finish, so the steps after them
 * depend on that order.
 */
namespace Assets.Scripts.Windows.Mystery;

/// <summary>Shows the mystery box: its row of small boxes, the puzzle pieces they earn and the big box that those open.</summary>
public sealed class MysteryBoxWindowController : FeatureWindowController
{
    public const float PuzzleAnimDuration = 3.66f;
    public const float OpenAnimDuration = 1.25f;

    private static readonly int PuzzleCount = Animator.Id("PuzzleCount");
    private static readonly int Claimable = Animator.Id("Claimable");
    private static readonly int Open = Animator.Id("Open");
    private static readonly int Reset = Animator.Id("Reset");
    private static readonly int SkipAnimation = Animator.Id("SkipAnimation");

    /// <summary>
    /// Begun by OpenBigBox and released there once the opening animation is over. Closing or
    /// disabling the window releases it too, because the routine may be stopped before it gets that
    /// far.
    /// </summary>
    private readonly RewardHold _hold = new();

    public required Button CloseButton { get; init; }

    /// <summary>Holds the claim button, and shows while the big box can be claimed.</summary>
    public required SceneObject ClaimOverlay { get; init; }

    public required SceneObject IntermediateBoxesParent { get; init; }
    public required Button ClaimButton { get; init; }
    public required Animator MysteryBoxAnimator { get; init; }
    public required Label PuzzleCountDisplay { get; init; }
    public required SceneObject GlowIcon { get; init; }
    public required IReadOnlyList<MysteryBoxKeyButtonController> MysteryBoxKeysButtonsControllers { get; init; }

    private static MysteryBoxManager Manager =>
        AGame.Service<MysteryBoxManager>() ?? throw new InvalidOperationException("MysteryBoxManager not available in Services");

    /// <summary>
    /// Computed on each read, so the answer can change between two uses when a claim lies between
    /// them.
    /// </summary>
    private static bool HasEnoughKeys => SaveData.App.CurrentAmountOfMysteryBoxKeys >= Manager.GetRequiredAmountOfKeys();

    public override void PrepareToOpenWindow(object? context)
    {
        // Its rewards are priced and paid in the main mode's coins.
        if (!GameMode.Active.IsMainMode)
        {
            CloseWindowImmediately();
            return;
        }

        base.PrepareToOpenWindow(context);
        MysteryBoxAnimator.SetTrigger(SkipAnimation);
        // The row must be shown before LockAllLocks, whose UpdateWindow hides it again when there
        // are enough keys. In the reverse order the row would stay visible beside the claim
        // overlay.
        SetIntermediateBoxesShown(true);
        LockAllLocks();
    }

    public override void OnWindowClosed(bool onPreload)
    {
        base.OnWindowClosed(onPreload);
        StopAllRoutines();
        _hold.Release();
    }

    /// <summary>
    /// Only ever hides the row of small boxes; showing it again is left to the callers that start a
    /// new round.
    /// </summary>
    public void UpdateWindow()
    {
        MysteryBoxAnimator.SetBool(Claimable, HasEnoughKeys);
        ClaimOverlay.SetActive(HasEnoughKeys);
        GlowIcon.SetActive(HasEnoughKeys);
        if (HasEnoughKeys)
        {
            SetIntermediateBoxesShown(false);
        }

        var save = SaveData.App;
        var next = save.SubMysteryBoxIndexToOpenNext;
        // Draws the waiting reward before the buttons are filled, so that the available button has
        // an entry to show.
        if (NeedsDrawing(save.LatestRecordedMysteryRewards.ElementAtOrDefault(next)))
        {
            Manager.GenerateNextReward();
        }

        foreach (var (index, button) in MysteryBoxKeysButtonsControllers.Index())
        {
            // With next at 2, buttons 0 and 1 are collected, 2 is available and the later ones are
            // locked. A button without a recorded entry is given null.
            var state = index < next ? MysteryBoxButtonState.Collected
                : index == next ? MysteryBoxButtonState.Available
                : MysteryBoxButtonState.Locked;
            button.UpdateButton(save.LatestRecordedMysteryRewards.ElementAtOrDefault(index), state);
        }
    }

    /// <summary>Opens the next small box as a gift, without a video.</summary>
    public void FirstTimeOpen() => OpenSubBox(watched: null);

    public void LockAllLocks()
    {
        UpdateShownPuzzlePieceCount();
        UpdateWindow();
    }

    public void SetIntermediateBoxesShown(bool shown) => IntermediateBoxesParent.SetActive(shown);

    protected override void OnCreate()
    {
        base.OnCreate();
        CloseButton.Clicked.AddListener(CloseWindow);
        ClaimButton.Clicked.AddListener(OnClaimClicked);
        foreach (var button in MysteryBoxKeysButtonsControllers)
        {
            button.VideoButton.SignalVideoWatched.AddListener(() => OpenSubBox(watched: true));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _hold.Release();
    }

    /// <summary>
    /// A missing entry is drawn. A waiting time skip is drawn again if refreshing is allowed and a
    /// higher unit level has been discovered since: generated at level 10 with 12 now discovered
    /// gives true, 12 and 12 gives false.
    /// </summary>
    private static bool NeedsDrawing(MysteryBoxRecordsEntry? waiting) => waiting is null
        || (waiting.RewardType == RewardType.TimeSkip && MysteryBoxManager.AllowMysteryBoxRewardRefresh
            && SaveData.App.MysteryBoxLastGeneratedAtUnitLevel < GameMode.Active.Economy.CurrentLastUnitLevelDiscovered);

    private static IEnumerator WaitUntilRewardsShown()
    {
        // A pop-up that was queued in this frame begins in the next.
        yield return new WaitForFrames(2);
        yield return Wait.While(static () => NotificationQueueManager.DisplayingNotification);
    }

    private void UpdateShownPuzzlePieceCount()
    {
        var keys = SaveData.App.CurrentAmountOfMysteryBoxKeys;
        PuzzleCountDisplay.Text = $"{keys}/{Manager.GetRequiredAmountOfKeys()}";
        MysteryBoxAnimator.SetInt(PuzzleCount, keys);
    }

    private void OpenSubBox(bool? watched)
    {
        // Read before the claim, since it describes the box about to be opened. With a row of 3,
        // index 2 ends it.
        var endsRow = SaveData.App.SubMysteryBoxIndexToOpenNext == MysteryBoxManager.RowLength - 1;
        var entry = Manager.ClaimVideoBoxReward(watched);
        if (endsRow && IsActiveAndEnabled)
        {
            // The last box is marked by hand because the full refresh waits until the puzzle
            // animation has ended. An inactive window can't run that routine and refreshes at once
            // instead.
            MysteryBoxKeysButtonsControllers[^1].UpdateButton(entry, MysteryBoxButtonState.Collected);
            StartRoutine(AddPuzzlePiece());
        }
        else
        {
            UpdateWindow();
        }
    }

    private IEnumerator AddPuzzlePiece()
    {
        yield return WaitUntilRewardsShown();
        // The count goes to the animator first and the rest of the window follows after the
        // animation, so the claim overlay doesn't appear while the piece is still moving.
        UpdateShownPuzzlePieceCount();
        yield return Wait.Seconds(PuzzleAnimDuration);
        UpdateWindow();
    }

    private void OnClaimClicked()
    {
        if (HasEnoughKeys)
        {
            StartRoutine(OpenBigBox());
        }
    }

    private IEnumerator OpenBigBox()
    {
        // The hold spans the claim and the opening animation, and ends before the wait for
        // pop-ups.
        _hold.Begin(this);
        Manager.ClaimMysteryBox(out _);
        MysteryBoxAnimator.SetTrigger(Open);
        // Refreshes with the key count left after the claim, so the overlay stays only if that
        // still suffices for another box.
        LockAllLocks();
        yield return Wait.Seconds(OpenAnimDuration);

        _hold.Release();
        yield return WaitUntilRewardsShown();
        MysteryBoxAnimator.SetTrigger(Reset);
        SetIntermediateBoxesShown(true);
        LockAllLocks();
    }
}
