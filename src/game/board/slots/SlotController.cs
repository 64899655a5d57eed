namespace Assets.Scripts.Board.Slots;

/// <summary>One slot of the board: holds an item, mirrors it into the save and lights up during drags.</summary>
public sealed class SlotController : AViewBehaviour, ISlotController, IPointerClickHandler
{
    private const float HighlightFadeDuration = 0.1f;

    private SlotDataSO? _data;
    private ISlotItemController? _content;
    private CanvasGroup? _canvasGroup;
    private bool _isHovered;

    /// <summary>The content of any slot changed; follows that slot's own signal.</summary>
    public static Signal<SlotController> SignalOnContentChanged { get; } = new();

    public required Transform ContentParent { get; init; }

    /// <summary>When set, boxes lie here instead of under <see cref="ContentParent"/>.</summary>
    public Transform? BoxContentParent { get; init; }

    /// <summary>Tinted with the skin's slot colour.</summary>
    public Image? BackgroundImage { get; init; }

    /// <summary>Shown while the dragged item could merge here.</summary>
    public CanvasGroup? CompatibilityHighlight { get; init; }

    /// <summary>Shown while a drag is over this slot and could be dropped on it.</summary>
    public SceneObject? HoverHighlight { get; init; }

    public Signal SignalOnSlotContentChanged { get; } = new();

    public SlotDataSO Data => _data ?? throw new InvalidOperationException("The slot has not been initialised.");

    public ISlotItemController? Content
    {
        get => _content;
        set => SetContent(value);
    }

    public bool RaycastTarget
    {
        get => _canvasGroup?.BlocksRaycasts ?? false;
        set => _canvasGroup?.BlocksRaycasts = value;
    }

    public void Initialize(SlotDataSO data)
    {
        _data = data;
        _canvasGroup = Get<CanvasGroup>();
        BackgroundImage?.Color = GameMode.Active.GameModeSkin.SlotColor;
    }

    public bool IsOccupied() => _content is not null;

    public Transform ParentFor(ISlotItemController item) => (item is IBoxController ? BoxContentParent : null) ?? ContentParent;

    public void SetContent(ISlotItemController? item)
    {
        _content = item;
        Data.Content = item?.AData;
        if (item is not null)
        {
            item.Transform.SetParent(ParentFor(item), keepWorld: false);
            item.Transform.LocalScale = Vector3.One;
        }

        SignalOnSlotContentChanged.Dispatch();
        SignalOnContentChanged.Dispatch(this);
    }

    /// <summary>Forgets the item while the save keeps it.</summary>
    public void ResetContent() => _content = null;

    /// <summary>The other slot's item decides.</summary>
    public bool IsCompatibleWith(SlotController? other) =>
        _content is not null && other?._content?.IsCompatibleWith(_content) == true;

    public bool IsCurrentlyDraggable() => _content?.IsCurrentlyDraggable() ?? false;

    public bool IsCurrentlyClickable() => _content?.IsCurrentlyClickable() ?? false;

    public bool CanCurrentlyReceiveDragEvents() => _content?.CanCurrentlyReceiveDragEvents() ?? true;

    /// <summary>Whether dropping that other slot's item here would merge the two.</summary>
    public bool WouldMerge(SlotController dragged) =>
        dragged != this && CanCurrentlyReceiveDragEvents() && IsCompatibleWith(dragged);

    /// <summary>Where a hand takes hold of the item.</summary>
    public Vector3 GetDragPivotWorldPos()
    {
        if (_content is not SlotUnitController unit)
        {
            return Transform.Position;
        }

        return PositionIfInside(unit.DragPivot) ?? PositionIfInside(unit.Image.Transform) ?? Transform.Position;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsCurrentlyClickable() && SlotDragEvents.CurrentlyDraggedSlot != this)
        {
            _content?.OnClicked();
        }
    }

    protected override void OnShow()
    {
        SlotDragEvents.OnDragStart.AddListener(OnAnyDragStart);
        SlotDragEvents.OnDragContinue.AddListener(OnAnyDragContinue);
        SlotDragEvents.OnDragEnd.AddListener(OnAnyDragEnd);
    }

    protected override void OnHide()
    {
        SlotDragEvents.OnDragStart.RemoveListener(OnAnyDragStart);
        SlotDragEvents.OnDragContinue.RemoveListener(OnAnyDragContinue);
        SlotDragEvents.OnDragEnd.RemoveListener(OnAnyDragEnd);

        // The end of a running drag will not be heard, and a merge that opens a window hides the board in the middle of it.
        if (SceneObject.ActiveInHierarchy)
        {
            EndDragLook();
        }
    }

    private Vector3? PositionIfInside(Transform? point) =>
        point is not null && LayoutRect.Rect.Contains(Transform.ToLocal(point.Position).XY()) ? point.Position : null;

    private void OnAnyDragStart(SlotController dragged, PointerEvent pointer)
    {
        if (dragged == this)
        {
            _content?.OnDragStart();
        }
        else
        {
            SetCompatibilityHighlight(WouldMerge(dragged));
        }
    }

    private void OnAnyDragContinue(SlotController dragged, PointerEvent pointer)
    {
        var active = pointer.Hovered.Contains(SceneObject) && CanCurrentlyReceiveDragEvents();
        if (active == _isHovered)
        {
            return;
        }

        SetHoverHighlight(active);
        if (active)
        {
            Sound.Play(GameMode.Active.GameModeSkin.SoundModel.HighlightSlot);
        }
    }

    private void OnAnyDragEnd(SlotController dragged, PointerEvent pointer) => EndDragLook();

    private void EndDragLook()
    {
        SetCompatibilityHighlight(false);
        SetHoverHighlight(false);
        _content?.OnAnySlotDragEnd();
    }

    private void SetCompatibilityHighlight(bool active)
    {
        CompatibilityHighlight?.KillTweens();
        CompatibilityHighlight?.TweenAlpha(active ? 1 : 0, HighlightFadeDuration);
    }

    private void SetHoverHighlight(bool active)
    {
        _isHovered = active;
        HoverHighlight?.SetActive(active);
    }
}
