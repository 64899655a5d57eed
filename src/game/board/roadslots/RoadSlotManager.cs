/*
 * Grows a row of markers up to the economy's number of road slots and fills them from the front,
 * one for each unit on the road. Initialization attaches the listeners and then grows the row; a
 * level change grows it further, while an earnings change only refreshes markers and text.
 * ResetState stops the growth, detaches and destroys the markers, leaving an empty list for the
 * next initialization.
 */
namespace Assets.Scripts.Board.RoadSlots;

/// <summary>Shows how many units are on the road and how many may be, as markers and as text.</summary>
public sealed class RoadSlotManager : AGameModeBehaviour
{
    private readonly List<RoadSlotController> _slots = [];
    private ABaseEarningArea? _linkedEarningArea;
    private Routine? _runningLevelChangedRoutine;

    public Label? TextInfo { get; init; }

    /// <summary>The markers become children of this object; without a template there is only the text.</summary>
    public ITemplate<RoadSlotController>? SlotTemplate { get; init; }

    /// <summary>Keeps the text after the markers.</summary>
    public bool KeepAmountTextBelow { get; init; }

    public IReadOnlyList<RoadSlotController> Slots => _slots;

    private int UnitsOnRoad => _linkedEarningArea?.GetNumberOfUnitsOnRoad() ?? 0;

    protected override IEnumerator InitializationRoutine()
    {
        if (ABaseEarningArea.DisableTrackInteraction)
        {
            yield break;
        }

        _linkedEarningArea = Mode.EarningArea;
        _linkedEarningArea?.OnEarningsPerSecondChanged.AddListener(Refresh);
        Mode.Economy.SignalOnPlayerLevelChanged.AddListener(OnPlayerLevelChanged);
        // Stepped by hand, so that initialization ends only once the row is complete.
        for (var steps = GrowRoutine(); steps.MoveNext();)
        {
            yield return null;
        }
    }

    protected override void ResetState()
    {
        StopRoutine(_runningLevelChangedRoutine);
        StopListening();
        _slots.ForEach(marker => marker.SceneObject.Destroy());
        _slots.Clear();
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    private void StopListening()
    {
        _linkedEarningArea?.OnEarningsPerSecondChanged.RemoveListener(Refresh);
        _linkedEarningArea = null;
        GameMode?.Economy.SignalOnPlayerLevelChanged.RemoveListener(OnPlayerLevelChanged);
    }

    private void OnPlayerLevelChanged(int level, Dictionary<string, double> rewards)
    {
        // Two such routines at once could both see 4 of 5 markers, wait a frame and each add one,
        // making 6.
        StopRoutine(_runningLevelChangedRoutine);
        _runningLevelChangedRoutine = StartRoutine(GrowRoutine());
    }

    private IEnumerator GrowRoutine()
    {
        while (SlotTemplate is not null && _slots.Count < Mode.Economy.RoadSlots)
        {
            yield return null;
            var marker = SlotTemplate.Instantiate(Transform);
            // The count before the Add is the new marker's index: with 2 units, indices 0 and 1
            // are filled.
            marker.SetState(_slots.Count < UnitsOnRoad);
            _slots.Add(marker);
            if (KeepAmountTextBelow)
            {
                TextInfo?.Transform.SetAsLastSibling();
            }
        }

        Refresh();
    }

    private void Refresh()
    {
        // Units beyond the last marker show up only in the text.
        for (var i = 0; i < _slots.Count; i++)
        {
            _slots[i].SetState(i < UnitsOnRoad);
        }

        TextInfo?.Text = $"{UnitsOnRoad}/{Mode.Economy.RoadSlots}";
    }
}
