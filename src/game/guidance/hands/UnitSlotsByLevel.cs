namespace Assets.Scripts.Guidance.Hands;

/// <summary>The slots that hold units, by level. Refilled in place, as an idle hand looks for a move every frame.</summary>
public sealed class UnitSlotsByLevel
{
    private readonly List<List<SlotController>> _levels = [];

    /// <summary>No unit has a level above this; a level below it may have none.</summary>
    public int TopLevel => _levels.Count;

    /// <summary>First the units on the board, in reverse board order, then those on the track, in board order.</summary>
    public IReadOnlyList<SlotController> this[int level] => _levels[level - 1];

    public static bool IsOnTrack(SlotController slot) => slot.Content is SlotUnitController { IsEarning: true };

    public UnitSlotsByLevel Fill(IReadOnlyList<SlotController> board, bool draggableOnly)
    {
        _levels.ForEach(static slots => slots.Clear());
        for (var i = 0; i < board.Count; i++)
        {
            if (board[i].Content is SlotUnitController unit && (!draggableOnly || board[i].IsCurrentlyDraggable()))
            {
                while (_levels.Count < unit.Level)
                {
                    _levels.Add([]);
                }

                var slots = _levels[unit.Level - 1];
                slots.Insert(unit.IsEarning ? slots.Count : 0, board[i]);
            }
        }

        return this;
    }
}
