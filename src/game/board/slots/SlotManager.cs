namespace Assets.Scripts.Board.Slots;

/// <summary>Builds the slots of the mode's board, adds to them as the player rises and keeps them laid out.</summary>
public sealed class SlotManager : AGameModeBehaviour
{
    /// <summary>Each mode's construction timer has this id after the mode's prefix.</summary>
    public const string ConstructionTimerID = "slot_construction";

    private readonly List<SlotController> _slots = [];
    private readonly List<ISpecialSlot> _specialSlots = [];
    private Routine? _runningLevelChangedRoutine;
    private int _transitionSemaphore;

    /// <summary>Raised before a slot is added by <see cref="AddSlotController()"/>.</summary>
    public Signal SignalOnWillAddNewSlot { get; } = new();

    public bool UseAltTutorPositionForFirstMerge { get; init; }

    public required ITemplate<SlotController> SlotTemplate { get; init; }

    /// <summary>Plays in a new slot, which shows when its animator's first state is over.</summary>
    public required ITemplate<Animator> SlotArrivalAnimTemplate { get; init; }

    public required ITemplate<SlotUnitMergeAnim> MergeAnimTemplate { get; init; }

    /// <summary>A dragging pointer is kept inside this.</summary>
    public LayoutRect? DragClampArea { get; init; }

    /// <summary>Takes the place of <see cref="DragClampArea"/> while units cannot be dragged to the track.</summary>
    public LayoutRect? DragClampAreaNoTrack { get; init; }

    /// <summary>The parent of all cells; its size is the area of the grid.</summary>
    public required LayoutRect SlotsParent { get; init; }

    public required ASlotGridCalculator SlotGridCalculator { get; init; }

    public required TimerController SlotConstructionTimer { get; init; }

    /// <summary>The regular slots, in the order of their save records.</summary>
    public IReadOnlyList<SlotController> Slots => _slots;

    /// <summary>Cells are on their way to new places.</summary>
    public bool IsTransitionInProgress => _transitionSemaphore > 0;

    public SlotController GetSlotController(int index) => _slots[index];

    public SlotController? GetFirstUnoccupiedSlot() => GetSlotByContent(null);

    public bool AreSlotsOccupied() => GetFirstUnoccupiedSlot() is null;

    public int GetNumFreeSlots()
    {
        var free = 0;
        foreach (var slot in _slots)
        {
            free += slot.IsOccupied() ? 0 : 1;
        }

        return free;
    }

    public SlotController? GetSlotByContent(ISlotItemController? item)
    {
        foreach (var slot in _slots)
        {
            if (slot.Content == item)
            {
                return slot;
            }
        }

        return null;
    }

    public void AddSlotController()
    {
        SignalOnWillAddNewSlot.Dispatch();
        AddSlotController(save: true);
    }

    public void RegisterSpecialSlot(ISpecialSlot specialSlot, bool animatePositions)
    {
        if (!_specialSlots.Contains(specialSlot))
        {
            _specialSlots.Add(specialSlot);
        }

        specialSlot.Transform.SetParent(SlotsParent, keepWorld: false);
        specialSlot.Transform.SetAsLastSibling();
        HoldTransition(RecalculatePositions(animatePositions), then: () =>
        {
            if (_specialSlots.Contains(specialSlot) && specialSlot.IsAlive())
            {
                specialSlot.FadeVisible(true);
            }
        });
    }

    public void UnregisterSpecialSlot(ISpecialSlot specialSlot)
    {
        var wasRegistered = _specialSlots.Remove(specialSlot);
        var fade = specialSlot.FadeVisible(false);
        if (wasRegistered)
        {
            fade.OnComplete(CloseGap);
        }
    }

    protected override IEnumerator InitializationRoutine()
    {
        foreach (var record in Mode.SaveData.Slots.Slots)
        {
            yield return null;
            CreateSlot(record);
        }

        var wanted = Mode.Economy.StartingMergeSlots;
        if (!NextSlotPlaceholder.Config.Enabled)
        {
            Mode.Economy.SignalOnPlayerLevelChanged.AddListener(OnPlayerLevelChanged);
            wanted = Math.Max(wanted, Mode.Economy.AvailableMergeSlots);
        }

        while (_slots.Count < wanted)
        {
            yield return null;
            AddSlotController(save: false);
        }

        RecalculatePositions(animate: false);
        yield return null;
    }

    protected override void ResetState()
    {
        StopAllRoutines();
        Pools.SlotArrivalAnimPool.DespawnAll();
        for (var i = _slots.Count - 1; i >= 0; i--)
        {
            _slots[i].SceneObject.Destroy();
        }

        _slots.Clear();
        GameMode?.Economy.SignalOnPlayerLevelChanged.RemoveListener(OnPlayerLevelChanged);
    }

    protected override void OnDestroy()
    {
        GameMode?.Economy.SignalOnPlayerLevelChanged.RemoveListener(OnPlayerLevelChanged);
        base.OnDestroy();
    }

    private void AddSlotController(bool save)
    {
        var slot = CreateSlot(Mode.SaveData.Slots.GetOrCreateSlot(_slots.Count, allowSave: save));
        var seconds = RecalculatePositions(animate: save);
        if (seconds > 0)
        {
            HoldTransition(seconds);
        }

        if (save)
        {
            StartRoutine(ArrivalRoutine(slot, seconds));
        }
    }

    private SlotController CreateSlot(SlotDataSO record)
    {
        var slot = SlotTemplate.Build().Named($"Slot{_slots.Count}").PlaceIn(SlotsParent);
        slot.Initialize(record);
        _slots.Add(slot);
        return slot;
    }

    /// <summary>Returns the seconds until the last cell has arrived.</summary>
    private float RecalculatePositions(bool animate)
    {
        _specialSlots.RemoveAll(special => !special.IsAlive());
        List<LayoutRect> cells =
        [
            .. _slots.Select(slot => slot.LayoutRect),
            .. _specialSlots.OrderBy(special => special.Priority).Select(special => special.Transform.LayoutRect),
        ];
        return SlotGridCalculator.Recalculate(cells, SlotsParent.Size, animate);
    }

    private void CloseGap()
    {
        // The fade may outlast the mode, and the content scale that a layout publishes belongs to the board being played.
        if (IsInitialized && this.IsAlive())
        {
            HoldTransition(RecalculatePositions(animate: true));
        }
    }

    private void HoldTransition(float seconds, Action? then = null)
    {
        _transitionSemaphore++;
        Tweens.After(seconds, () =>
        {
            _transitionSemaphore--;
            then?.Invoke();
        });
    }

    private void OnPlayerLevelChanged(int level, Dictionary<string, double> rewards)
    {
        StopRoutine(_runningLevelChangedRoutine);
        _runningLevelChangedRoutine = StartRoutine(GrowRoutine());
    }

    private IEnumerator GrowRoutine()
    {
        while (_slots.Count < Mode.Economy.AvailableMergeSlots)
        {
            yield return null;
            AddSlotController(save: true);
        }
    }

    /// <summary>Hides a new slot until there is room for it and its arrival has played, or an item needs it.</summary>
    private IEnumerator ArrivalRoutine(SlotController slot, float delay)
    {
        var group = slot.Require<CanvasGroup>();
        slot.Transform.CompleteTweens();
        group.SetVisible(false);
        for (var end = Time.Now + delay; Time.Now < end && !slot.IsOccupied();)
        {
            yield return null;
        }

        if (!slot.IsOccupied())
        {
            group.Interactable = group.BlocksRaycasts = true;

            // Beside the slot, because nothing below a transparent object is drawn.
            var arrival = Pools.SlotArrivalAnimPool.Spawn(SlotArrivalAnimTemplate, SlotsParent);
            arrival.Transform.LocalScale = slot.Transform.GetChild(0).LocalScale;
            for (var end = Time.Now + arrival.CurrentLength; Time.Now < end && !slot.IsOccupied();)
            {
                arrival.Transform.Position = slot.Transform.Position;
                yield return null;
            }

            Pools.SlotArrivalAnimPool.Despawn(arrival);
        }

        group.SetVisible(true);
    }
}
