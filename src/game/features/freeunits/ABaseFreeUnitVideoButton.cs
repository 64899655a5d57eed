namespace Assets.Scripts.Features.FreeUnits;

/// <summary>Trades a video for the unit on offer, keeping a slot free for it while the video plays.</summary>
public abstract class ABaseFreeUnitVideoButton : VideoButtonWithErrorMessage
{
    /// <summary>The quality of the box that the unit arrives in; -1 for none.</summary>
    public int BoxType { get; init; } = 1;

    /// <summary>When set, the button stays in sight while there is no offer and only stops answering.</summary>
    public CanvasGroup? CanvasGroup { get; init; }

    public GameMode? GameMode { get; private set; }

    public bool IsAvailable => Offer?.IsReadyAtLevel(Level) == true;

    protected abstract bool IsInstant { get; }

    protected int Level { get; set; }

    protected FreeUnitOfferManager? Offer => GameMode?.FreeUnitOfferManager;

    public void Initialize(GameMode? gameMode, int level)
    {
        if (gameMode is null)
        {
            return;
        }

        (GameMode, Level) = (gameMode, level);
        Offer?.RefreshSignal.AddListener(UpdateState);
        UpdateState();
    }

    public virtual void UpdateState()
    {
        if (CanvasGroup is null)
        {
            SceneObject.SetActive(IsAvailable);
        }
        else
        {
            CanvasGroup.Interactable = IsAvailable;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (GameMode is null)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        Offer?.RefreshSignal.RemoveListener(UpdateState);
        base.OnDestroy();
    }

    protected override void OnClick()
    {
        if (GameMode is null || !IsAvailable)
        {
            return;
        }

        var store = GameMode.UnitStore;
        if (store.AreSlotsFull() && !store.TryFreeUpSlot(Level, true, true, true, true))
        {
            ShowMessage(HintMessagesManager.AllSlotsOccupiedTerm);
            return;
        }

        UpdateState();
        GameMode.UnitBoxManager.Suspend();
        base.OnClick();
    }

    protected override void OnVideoWatched()
    {
        base.OnVideoWatched();
        if (Offer is { IsInitialized: true } offer && Level > 0)
        {
            offer.GrantFreeUnit(Level, BoxType, IsInstant, Transform.Position, out _);
        }

        EndVideo();
    }

    protected override void OnVideoCanceled()
    {
        base.OnVideoCanceled();
        EndVideo();
    }

    protected override void OnFailedToStartVideo()
    {
        base.OnFailedToStartVideo();
        EndVideo();
    }

    private void EndVideo()
    {
        GameMode?.UnitBoxManager.Resume();
        UpdateState();
    }
}

/// <summary>The free-unit button of a shop row, which shows only in the row whose level is on offer.</summary>
public sealed class FreeUnitVideoButton : ABaseFreeUnitVideoButton
{
    protected override bool IsInstant => false;
}
