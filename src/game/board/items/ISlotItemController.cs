namespace Assets.Scripts.Board.Items;

/// <summary>Anything that can lie in a slot.</summary>
public interface ISlotItemController
{
    Transform Transform { get; }

    SceneObject SceneObject { get; }

    /// <summary>The saved record that the item shows; null while it is in the pool.</summary>
    ASlotItemSO? AData { get; }

    /// <summary>Links the item to a record, or to a new one. <paramref name="isOnLoad"/>: the board is being restored.</summary>
    void Initialize(ASlotItemSO? data, GameMode gameMode, bool isOnLoad);

    Type GetDataType();

    Sprite? GetDragSprite();

    float GetScale();

    Vector2 GetDragSpriteSize();

    /// <summary>The point of the drag sprite, from 0 to 1, that stays under the pointer.</summary>
    Vector2 GetDragPivotRelative();

    /// <summary>Whether the two merge.</summary>
    bool IsCompatibleWith(ISlotItemController? other);

    bool IsCurrentlyDraggable();

    bool IsCurrentlyClickable();

    /// <summary>Whether something may be dropped on the slot that holds this item.</summary>
    bool CanCurrentlyReceiveDragEvents();

    void OnClicked();

    void OnDragStart();

    void OnAnySlotDragEnd();

    /// <summary>Flies into its slot from a world position.</summary>
    void TweenFrom(Vector3 position, float duration);

    void TweenScaleSwapAnim(float duration);

    /// <summary>Returns how many there were.</summary>
    int CompleteAllTweens();

    void SetOpacity(float opacity);

    void WillRemoveFromSlot();
}

/// <summary>Marks the items that are boxes.</summary>
public interface IBoxController;
