/*
 * Swaps one image between its occupied and empty sprites and remembers the choice; until SetState
 * is first called, IsOccupied gives false and the image stays untouched.
 */
namespace Assets.Scripts.Board.RoadSlots;

/// <summary>One marker of the road's capacity.</summary>
public sealed class RoadSlotController : Component
{
    private bool _occupied;

    public required Image SpriteDisplayed { get; init; }

    public required Sprite SpriteOccupied { get; init; }

    public required Sprite SpriteEmpty { get; init; }

    public void SetState(bool occupied)
    {
        _occupied = occupied;
        SpriteDisplayed.Sprite = occupied ? SpriteOccupied : SpriteEmpty;
    }

    public bool IsOccupied() => _occupied;
}
