namespace Assets.Scripts.Board.Construction;

/// <summary>Where the building of the next slot stands.</summary>
public enum SlotConstructionState
{
    /// <summary>The player's level allows no further slot.</summary>
    HasAllAvailableSlots,
    NewSlotAvailable,
    SlotConstructionInProgress,
    SlotConstructionCompleted,
}
