/*
 * Follows the slot drag events while the view is shown and copies the dragged item's sprite, size,
 * pivot and scale onto one image. The drag's start stores the slot, each later move redraws the
 * item and places it under the pointer, and the end runs Clear. Clear drops the slot and
 * deactivates the image's object; creation, showing, hiding and a change of game mode call it too,
 * so no drag outlives them. A change of the board's slot scale during a drag only recomputes the
 * scale.
 */
namespace Assets.Scripts.Guidance.DragFeedback;

/// <summary>Draws the dragged item under the pointer, at its size on the board.</summary>
public sealed class DragCursor : AViewBehaviour
{
    /// <summary>
    /// Null until the first read asks the remote config.
    /// </summary>
    private static bool? _useDraggedObjScaleMultiplier;

    private SlotController? _currentlyDraggedSlot;

    /// <summary>
    /// Forgetting the value when the runtime stops makes the next first read ask the remote config
    /// again.
    /// </summary>
    static DragCursor() => Runtime.OnStop(() => _useDraggedObjScaleMultiplier = null);

    public static bool UseDraggedObjScaleMultiplier
    {
        get
        {
            if (_useDraggedObjScaleMultiplier is null)
            {
                // Set before the request, so that later reads don't send another and an answer
                // that arrives at once isn't overwritten.
                _useDraggedObjScaleMultiplier = false;
                RemoteConfigFetcher.GetBool(
                    "use_dragged_obj_scale_multiplier", static value => _useDraggedObjScaleMultiplier = value);
            }

            return _useDraggedObjScaleMultiplier is true;
        }
    }

    /// <summary>Its object is active only during a drag.</summary>
    public required Image Image { get; init; }

    public SquashAndStretchByMotion? StretchComponent { get; init; }

    /// <summary>Enlarges the sprite while <see cref="UseDraggedObjScaleMultiplier"/> is on.</summary>
    public float DragSpriteSizeMultiplier { get; init; } = 1.15f;

    public void SetSprite(Sprite? sprite, Vector2 dragSpriteSize, Vector2 pivot)
    {
        Image.Sprite = sprite;
        Image.SceneObject.SetActive(sprite is not null);
        LayoutRect.Pivot = pivot;
        LayoutRect.SizeDelta = dragSpriteSize;
    }

    public void UpdateScale()
    {
        // An item scale of 1.2 in a content parent scaled 0.5 gives 0.6, then times the slot
        // scale. Without an item only the slot scale counts.
        var scale = _currentlyDraggedSlot is { Content: { } item } slot ? item.GetScale() * slot.ContentParent.LocalScale.X : 1;
        SetScale(scale * ASlotGridCalculator.SlotScale);
    }

    public void SetScale(float scale) => Transform.LocalScale = new Vector3(scale);

    /// <summary>
    /// The local position is relative to the parent, so the pointer is converted into the parent's
    /// space; a parent is required.
    /// </summary>
    public void UpdatePosition(PointerEvent pointer) => Transform.LocalPosition = pointer.PositionIn(Transform.Parent!).XYZ();

    protected override void OnCreate()
    {
        GameMode.OnGameModeChanged.AddListener(Clear);
        Clear();
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameMode.OnGameModeChanged.RemoveListener(Clear);
    }

    protected override void OnShow()
    {
        SlotDragEvents.OnDragStart.AddListener(OnDragStart);
        SlotDragEvents.OnDragContinue.AddListener(OnDragContinue);
        SlotDragEvents.OnDragEnd.AddListener(OnDragEnd);
        ASlotGridCalculator.OnSlotScaleChanged.AddListener(OnSlotScaleChanged);
        Clear();
    }

    protected override void OnHide()
    {
        SlotDragEvents.OnDragStart.RemoveListener(OnDragStart);
        SlotDragEvents.OnDragContinue.RemoveListener(OnDragContinue);
        SlotDragEvents.OnDragEnd.RemoveListener(OnDragEnd);
        ASlotGridCalculator.OnSlotScaleChanged.RemoveListener(OnSlotScaleChanged);
        Clear();
    }

    private void Clear()
    {
        _currentlyDraggedSlot = null;
        SetSprite(null, Vector2.Zero, new Vector2(0.5f));
        StretchComponent?.Enabled = false;
    }

    private void OnDragStart(SlotController slot, PointerEvent pointer)
    {
        _currentlyDraggedSlot = slot;
        ShowDraggedItem();
        UpdatePosition(pointer);
        StretchComponent?.Enabled = SquashAndStretchByMotion.UseRubberPhysics;
    }

    private void OnDragContinue(SlotController slot, PointerEvent pointer)
    {
        // The sprite is null after a Clear in mid-drag, and the rest of that drag then draws
        // nothing.
        if (Image.Sprite is not null)
        {
            // A box becomes its unit somewhere among the listeners of the drag's start.
            ShowDraggedItem();
            UpdatePosition(pointer);
        }
    }

    private void OnDragEnd(SlotController slot, PointerEvent pointer) => Clear();

    private void OnSlotScaleChanged(float slotScale) => UpdateScale();

    private void ShowDraggedItem()
    {
        if (_currentlyDraggedSlot?.Content is { } item)
        {
            // The multiplier enlarges the size, not the transform's scale: 100 becomes 115 at
            // 1.15.
            var size = item.GetDragSpriteSize() * (UseDraggedObjScaleMultiplier ? DragSpriteSizeMultiplier : 1);
            SetSprite(item.GetDragSprite(), size, item.GetDragPivotRelative());
            UpdateScale();
        }
    }
}
