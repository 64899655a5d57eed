/*
 * Keeps the cell for the next slot registered on the current board while the construction config
 * is enabled. Showing it subscribes to game mode changes and runs UpdateState, which follows the
 * board's signal, puts in the skin's visual and registers or unregisters the cell. Before a mode
 * change or a new slot the cell is taken off the board, and UpdateState brings it back afterwards
 * if a further slot is possible. The board in _board must be set through Follow before SetActive,
 * which does nothing without one.
 */
namespace Assets.Scripts.Board.Construction;

/// <summary>The cell after the last slot in which the next one is built, while construction is switched on.</summary>
public sealed class NextSlotPlaceholder : ParentViewBehaviour, ISpecialSlot
{
    private const float FadeDuration = 2;

    /// <summary>Real seconds that the cell stays away after a slot was added, while the grid moves.</summary>
    private const float ReturnDelay = 2;

    private static SlotConstructionConfig? _config;

    private SlotManager? _board;

    static NextSlotPlaceholder() => Runtime.OnStop(() => _config = null);

    public static SlotConstructionConfig Config
    {
        get
        {
            if (_config is null)
            {
                // The default is stored before the request, so a callback that runs at once is not
                // overwritten by it. Until a record arrives the default has Enabled false, and
                // OnShow then neither subscribes nor registers the cell.
                _config = new SlotConstructionConfig();
                RemoteConfigFetcher.GetRecord<SlotConstructionConfig>("slot_construction_config", static read => _config = read);
            }

            return _config;
        }
    }

    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>Holds the skin's <see cref="NextSlotPlaceholderVisual"/>.</summary>
    public required TemplateSwitcher VisualSwitcher { get; init; }

    public int Priority => -100;

    public void SetVisible(bool visible)
    {
        CanvasGroup.KillTweens();
        CanvasGroup.SetVisible(visible);
    }

    public Tween FadeVisible(bool visible)
    {
        CanvasGroup.KillTweens();
        return CanvasGroup.TweenVisible(visible, FadeDuration).Eased(Ease.InOutCubic);
    }

    public void UpdateState(bool animatePosition)
    {
        // A board that is still being built is updated again when its mode announces itself.
        if (!IsVisible || GameMode.Current is not { SlotManager: { IsInitialized: true } board } mode)
        {
            return;
        }

        // Follow has to run before SetActive below, which registers the cell on whatever board
        // _board holds.
        Follow(board);
        var visual = VisualSwitcher.SetCurrentInstance<NextSlotPlaceholderVisual>(mode.GameModeSkin.NextSlotPlaceholderTemplate);
        visual.Transform.LocalPosition = Vector3.Zero;
        visual.Transform.SetAsFirstSibling();
        var unlockLevel = mode.Economy.GetNextSlotUnlockLvl(board.Slots.Count);
        visual.UnlockLevel.Text = $"{unlockLevel}";
        // Both conditions must hold: with a maximum of 10 slots, a board of 9 keeps the cell if
        // the unlock level is above zero, and a board of 10 loses it.
        SetActive(unlockLevel > 0 && board.Slots.Count < mode.Economy.MaxMergeSlots, animatePosition);
    }

    public void SetActive(bool registered, bool animatePosition)
    {
        if (registered)
        {
            _board?.RegisterSpecialSlot(this, animatePosition);
        }
        else
        {
            _board?.UnregisterSpecialSlot(this);
        }
    }

    protected override void OnCreate()
    {
        SetVisible(false);
        base.OnCreate();
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (Config.Enabled)
        {
            GameMode.OnGameModeStartChanging.AddListener(OnGameModeStartChanging);
            GameMode.OnGameModeChanged.AddListener(OnGameModeChanged);
            UpdateState(animatePosition: false);
        }
    }

    protected override void OnHide()
    {
        GameMode.OnGameModeStartChanging.RemoveListener(OnGameModeStartChanging);
        GameMode.OnGameModeChanged.RemoveListener(OnGameModeChanged);
        Follow(null);
        base.OnHide();
    }

    private void Follow(SlotManager? board)
    {
        // Unsubscribing before subscribing leaves one listener even when the same board is passed
        // again, as happens on each UpdateState. Null only lets go of the old board.
        _board?.SignalOnWillAddNewSlot.RemoveListener(OnWillAddNewSlot);
        _board = board;
        _board?.SignalOnWillAddNewSlot.AddListener(OnWillAddNewSlot);
    }

    private void OnGameModeStartChanging(GameModeDefinition next) => SetActive(false, animatePosition: false);

    private void OnGameModeChanged() => UpdateState(animatePosition: false);

    private void OnWillAddNewSlot()
    {
        SetVisible(false);
        SetActive(false, animatePosition: false);
        // The wait can outlast the cell's visibility or the game mode, so UpdateState checks both
        // again and reads the slot count anew.
        DudeduGame.Instance?.WaitAndInvoke(ReturnDelay, () => UpdateState(animatePosition: true));
    }
}
