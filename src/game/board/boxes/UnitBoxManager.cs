using System.Diagnostics.CodeAnalysis;

namespace Assets.Scripts.Board.Boxes;

/// <summary>Drops free and golden boxes onto the board, and turns an opened box into its unit.</summary>
public sealed class UnitBoxManager : AGameModeBehaviour
{
    /// <summary>Seconds between the golden boxes of a delivery.</summary>
    public const float DelayBetweenGoldenCrates = 0.3f;

    private const float SecondsCutPerTap = 1;
    private const float LeastFreeBoxPause = 1;

    private double _nextFreeBoxTime = double.MaxValue;
    private double _nextGoldenBoxTime = double.MaxValue;
    private int _suspensions;

    /// <summary>Real seconds between free boxes.</summary>
    public float FreeUnitBoxFrequency { get; private set; } = 20;

    /// <summary>A free box was due on a full board, and is lost.</summary>
    public Signal SignalBoxSpawnBlocked { get; } = new();

    public float NextFreeBoxSpawnDeltaTime { get; private set; } = float.MaxValue;

    public float TimeSinceLastFreeBoxSpawned { get; private set; }

    public float TimeReducedByTapping { get; private set; }

    public int NumQueuedGoldenCrates
    {
        get => GameMode?.SaveData.Slots.NumEnqueuedGoldCrates ?? 0;
        set => Mode.SaveData.Slots.NumEnqueuedGoldCrates = value;
    }

    /// <summary>The lowest level left without a partner after every possible merge, else the highest.</summary>
    public static int LevelOfLoneUnit(IEnumerable<int> levelsOnBoard, int highest)
    {
        var counts = new int[highest + 2];
        foreach (var level in levelsOnBoard.Where(level => level >= 1 && level <= highest))
        {
            counts[level]++;
        }

        for (var level = 1; level <= highest; level++)
        {
            if (counts[level] % 2 == 1)
            {
                return level;
            }

            counts[level + 1] += counts[level] / 2;
        }

        return highest;
    }

    /// <summary>Puts a closed box into the first free slot.</summary>
    public bool SpawnBox(int unitLevel, int boxQuality, [NotNullWhen(true)] out SlotController? slot)
    {
        slot = Mode.Board.GetFirstUnoccupiedSlot();
        return slot is not null && SpawnBox(unitLevel, boxQuality, slot);
    }

    /// <summary>The slot must be empty.</summary>
    public bool SpawnBox(int unitLevel, int boxQuality, SlotController targetSlot)
    {
        var box = new UnitBoxSO { UnitLevel = unitLevel, BoxQuality = boxQuality };
        Mode.SlotContentManager.SpawnItemInSlot(box, targetSlot, isOnLoad: false);
        return true;
    }

    /// <summary>Queues golden boxes; they wait in the save for as long as the board is full.</summary>
    public void RequestGoldenBoxDelivery(int count, bool triggerEvent)
    {
        NumQueuedGoldenCrates += count;
        DelayNextGoldenBox();
        if (triggerEvent)
        {
            DudeduGame.EventAggregator?.Trigger(new EventGoldenBoxGained(count));
        }
    }

    /// <summary>Drops the free boxes that would have fallen in that time, as far as there is room.</summary>
    public void MakeUpLostTime(float lostTimeInSeconds)
    {
        var due = SceneObject.ActiveInHierarchy && IsInitialized ? MathF.Floor(lostTimeInSeconds / FreeUnitBoxFrequency) : 0;
        while (due > 0 && TryDropFreeBox())
        {
            due--;
        }
    }

    /// <summary>Holds free boxes back until as many calls of <see cref="Resume"/>.</summary>
    public void Suspend() => _suspensions++;

    public void Resume() => _suspensions = Math.Max(_suspensions - 1, 0);

    public bool IsSuspended() => _suspensions > 0;

    public void ReduceFreeBoxTime()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            TimeReducedByTapping += SecondsCutPerTap;
        }
        else
        {
            TryDropFreeBox();
        }
    }

    public void ResetData()
    {
        NumQueuedGoldenCrates = 0;
        ResetTimers();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A pause of next to nothing would fill every free slot with a box the moment it empties, and leave no room to buy.
        RemoteConfigFetcher.GetFloat(
            "free_unit_box_frequency", seconds => FreeUnitBoxFrequency = seconds, static seconds => seconds >= LeastFreeBoxPause,
            $"{LeastFreeBoxPause} s or more");
    }

    protected override void Initialize()
    {
        RestartFreeBoxTimer();
        DelayNextGoldenBox();
        UnitBoxController.OpenSignal.AddListener(OnBoxOpened);
    }

    protected override void ResetState()
    {
        UnitBoxController.OpenSignal.RemoveListener(OnBoxOpened);
        ResetTimers();
    }

    protected override void OnDestroy()
    {
        UnitBoxController.OpenSignal.RemoveListener(OnBoxOpened);
        base.OnDestroy();
    }

    protected override void OnFrame()
    {
        if (!IsInitialized)
        {
            return;
        }

        TimeSinceLastFreeBoxSpawned += Time.Delta;
        if (Time.UnscaledNow + TimeReducedByTapping >= _nextFreeBoxTime && !IsSuspended())
        {
            if (!TryDropFreeBox())
            {
                SignalBoxSpawnBlocked.Dispatch();
            }

            RestartFreeBoxTimer();
        }

        if (NumQueuedGoldenCrates > 0 && Time.UnscaledNow >= _nextGoldenBoxTime)
        {
            if (Mode.Board.GetFirstUnoccupiedSlot() is { } slot)
            {
                SpawnBox(Mode.Economy.GetGoldenBoxLevel(), BoxQualities.Golden, slot);
                NumQueuedGoldenCrates--;
            }

            DelayNextGoldenBox();
        }
    }

    private bool TryDropFreeBox() =>
        Mode.Board.GetFirstUnoccupiedSlot() is { } slot && SpawnBox(GetAdjustedFreeUnitBoxLevel(), BoxQualities.Free, slot);

    private int GetAdjustedFreeUnitBoxLevel() => LevelOfLoneUnit(
        Mode.Board.Slots.Select(slot => slot.Data.Content?.HeldUnitLevel ?? 0), Mode.Economy.GetFreeUnitBoxLevel());

    private void DelayNextGoldenBox() => _nextGoldenBoxTime = Time.UnscaledNow + DelayBetweenGoldenCrates;

    private void RestartFreeBoxTimer()
    {
        TimeReducedByTapping = 0;
        TimeSinceLastFreeBoxSpawned = 0;
        NextFreeBoxSpawnDeltaTime = FreeUnitBoxFrequency;
        _nextFreeBoxTime = Time.UnscaledNow + NextFreeBoxSpawnDeltaTime;
    }

    private void ResetTimers()
    {
        _suspensions = 0;
        _nextGoldenBoxTime = double.MaxValue;
        RestartFreeBoxTimer();
    }

    private void OnBoxOpened(UnitBoxController box, bool immediately)
    {
        if (Mode.Board.GetSlotByContent(box) is not { } slot)
        {
            return;
        }

        slot.Content = null;
        Mode.SlotContentManager.AddUnitToSlot(box.Data.UnitLevel, slot);
        if (slot.Content is SlotUnitController unit)
        {
            unit.PlayShowUpAnimation(delayed: !immediately);
            if (immediately)
            {
                unit.OnDragStart();
            }
        }

        box.Transform.SetAsLastSibling();
    }
}
