namespace Assets.Scripts.Board.Slots;

/// <summary>A cell of the board.</summary>
public interface ISlotController
{
    Transform Transform { get; }
}

/// <summary>A cell that holds no item and is laid out after the regular slots.</summary>
public interface ISpecialSlot : ISlotController
{
    /// <summary>Lower comes first.</summary>
    int Priority { get; }

    void SetVisible(bool visible);

    Tween FadeVisible(bool visible);
}
