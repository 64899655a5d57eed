namespace Assets.Scripts.Board.Items;

/// <summary>What all board items share, whatever their record.</summary>
public abstract class BaseSlotItemController : ParentViewBehaviour
{
    /// <summary>Asks for an item to be taken off the current board.</summary>
    public static Signal<ISlotItemController> SignalRequestRemove { get; } = new();
}
