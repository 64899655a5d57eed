/*
 * Plays guides with a hand that only demonstrates and, when the remote switch is on, swaps its
 * touch circle for the drag sprite of the item being pressed. Guide points are first moved on
 * screen, then handed to the base class. The press tween calls PreviewPressedItem, which finds the
 * slot under the pointer, takes over the circle's image, pivot and size, and listens for slot
 * scale changes. SetInitialState undoes all of this, so it has to run before the hand can show a
 * plain circle again.
 */
namespace Assets.Scripts.Guidance.Hands;

/// <summary>The hand that only demonstrates. It can show the pressed item in place of its touch circle.</summary>
public sealed class HelpHandController : AHandController
{
    /// <summary>
    /// Null means that no value has arrived yet; clearing it when the runtime stops makes the next
    /// run ask again.
    /// </summary>
    private static bool? _useHandDragPreview;

    private SlotController? _currentlyDraggedSlot;

    static HelpHandController() => Runtime.OnStop(() => _useHandDragPreview = null);

    public static bool UseHandDragPreview
    {
        get
        {
            if (_useHandDragPreview is null)
            {
                RemoteConfigFetcher.GetBool("use_hand_drag_preview", static value => _useHandDragPreview = value);
            }

            // If the callback has already run inside the call above, its value is returned here;
            // otherwise this read gives false and a later one picks the value up.
            return _useHandDragPreview ?? false;
        }
    }

    public required Sprite TouchCircleSprite { get; init; }

    /// <summary>How much larger than on the board the previewed item is.</summary>
    public float DragSpriteSizeMultiplier { get; init; } = 1.15f;

    public SquashAndStretchByMotion? StretchComponent { get; init; }

    public Vector2 TouchCircleSize { get; private set; }

    public void UpdateDragSpriteSize()
    {
        if (_currentlyDraggedSlot is { Content: { } item } slot)
        {
            // The hand's own scale is divided out below: a sprite 100 wide at scale 0.8 and
            // multiplier 1.15, on a hand scaled by 2, gets 100 * 0.8 * 1.15 / 2 = 46.
            var scale = ASlotGridCalculator.SlotScale * item.GetScale() * slot.ContentParent.LocalScale.X;
            TouchCircleTransform.SizeDelta =
                item.GetDragSpriteSize() * scale * DragSpriteSizeMultiplier / Transform.LocalScale.XY();
        }
    }

    protected override void OnCreate()
    {
        // Taken before a preview can resize the circle, since SetInitialState restores this size
        // and OnScreen measures with it.
        TouchCircleSize = TouchCircleTransform.SizeDelta;
        base.OnCreate();
    }

    /// <summary>It only shows, so it shows a point near the screen's edge a little further in, its circle whole.</summary>
    protected override void ExecuteTapGuide(Vector3 targetPos, int loops, Action? onFinished, float delay) =>
        base.ExecuteTapGuide(OnScreen(targetPos), loops, onFinished, delay);

    protected override void ExecuteDragGuide(Vector3 startPos, Vector3 targetPos, int loops, Action? onFinished) =>
        base.ExecuteDragGuide(OnScreen(startPos), OnScreen(targetPos), loops, onFinished);

    protected override void OnDestroy() => ASlotGridCalculator.OnSlotScaleChanged.RemoveListener(OnSlotScaleChanged);

    protected override void SetInitialState(Vector3 startPos)
    {
        base.SetInitialState(startPos);
        TouchCircleImage.Sprite = TouchCircleSprite;
        TouchCircleTransform.SizeDelta = TouchCircleSize;
        TouchCircleTransform.Pivot = new Vector2(0.5f);
        StretchComponent?.Enabled = false;
        ASlotGridCalculator.OnSlotScaleChanged.RemoveListener(OnSlotScaleChanged);
        _currentlyDraggedSlot = null;
    }

    /// <summary>
    /// The lookup is a step of the sequence, so it runs when the press plays and not when the tween
    /// is built.
    /// </summary>
    protected override Tween PressTouchCircle() =>
        Tweens.Sequence().AppendCall(PreviewPressedItem).Append(base.PressTouchCircle());

    private Vector3 OnScreen(Vector3 point)
    {
        // Half the pressed circle: a size of 100 at a pressed scale of 0.8 gives 40 to each side.
        var reach = TouchCircleSize * PressedCircleScale / 2;
        var shift = ShiftOntoScreen(point, [(-reach, reach)]).XYZ();
        // Subtracting the converted origin cancels the transform's position, so only the shift
        // itself is added.
        return point + Transform.ToWorld(shift) - Transform.ToWorld(Vector3.Zero);
    }

    private void OnSlotScaleChanged(float scale) => UpdateDragSpriteSize();

    private void PreviewPressedItem()
    {
        if (!UseHandDragPreview)
        {
            return;
        }

        var pressed = GetPointerTarget(GetPointerEventData(suppressButtonSwitching: true));
        // A tutorial's drag helper lies over the real object and catches the pointer, so its
        // subject is looked at instead.
        if (pressed?.Get<TutorialDragHelper>() is { } helper && helper.TryGetDragSubject(out var subject))
        {
            pressed = subject;
        }

        if (pressed?.Get<SlotController>() is not { Content: { } item } slot || item.GetDragSprite() is not { } sprite)
        {
            return;
        }

        // Must be set before UpdateDragSpriteSize, which does nothing without a slot.
        _currentlyDraggedSlot = slot;
        TouchCircleImage.Sprite = sprite;
        TouchCircleTransform.Pivot = item.GetDragPivotRelative();
        StretchComponent?.Enabled = SquashAndStretchByMotion.UseRubberPhysics;
        ASlotGridCalculator.OnSlotScaleChanged.AddListener(OnSlotScaleChanged);
        UpdateDragSpriteSize();
    }
}
