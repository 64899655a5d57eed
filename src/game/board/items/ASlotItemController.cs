/*
 * Ties a pooled board item to the saved record it shows and supplies neutral defaults for
 * dragging, clicking and tinting. The public Initialize stores record and game mode, then hands
 * over to the protected overload, where subclasses build their view. OnSpawned and OnDespawned
 * frame each use, and the record is held only until the despawn. FlyHome and Pop are the shared
 * animations behind the two tween methods.
 */
namespace Assets.Scripts.Board.Items;

/// <summary>A pooled board item that shows one saved record.</summary>
public abstract class ASlotItemController<TDataSO> : BaseSlotItemController, ISlotItemController, IPooled
    where TDataSO : ASlotItemSO, new()
{
    private const float SwapPopScale = 1.5f;

    public CanvasGroup? CanvasGroup { get; init; }

    public TDataSO? LinkedData { get; private set; }

    public ASlotItemSO? AData => LinkedData;

    /// <summary>The linked record, for code that can only run while there is one.</summary>
    public TDataSO Data => LinkedData ?? throw new InvalidOperationException($"{GetType().Name} is not on the board.");

    public GameMode GameMode
    {
        // A despawn doesn't clear the mode, so this throws only before the first Initialize.
        get => field ?? throw new InvalidOperationException($"{GetType().Name} has no game mode.");
        private set;
    }

    public bool IsSpawned { get; private set; }

    public Signal SignalOnDespawned { get; } = new();

    public void Initialize(ASlotItemSO? data, GameMode gameMode, bool isOnLoad)
    {
        // A record of a type other than TDataSO fails the cast, and the item keeps its previous
        // link.
        LinkedData = (TDataSO?)data ?? new TDataSO();
        GameMode = gameMode;
        // Comes last so that overrides can already read Data and GameMode.
        Initialize(LinkedData, isOnLoad);
    }

    public Type GetDataType() => typeof(TDataSO);

    public virtual Sprite? GetDragSprite() => null;

    public virtual float GetScale() => 1;

    public abstract Vector2 GetDragSpriteSize();

    public virtual Vector2 GetDragPivotRelative() => new(0.5f);

    public virtual bool IsCompatibleWith(ISlotItemController? other) => false;

    public abstract bool IsCurrentlyDraggable();

    public abstract bool IsCurrentlyClickable();

    public abstract bool CanCurrentlyReceiveDragEvents();

    public virtual void OnClicked()
    {
    }

    public virtual void OnDragStart()
    {
    }

    public virtual void OnAnySlotDragEnd()
    {
    }

    public virtual void OnSpawned(SpawnPool pool)
    {
        SetOpacity(1);
        IsSpawned = true;
    }

    public virtual void OnDespawned(SpawnPool pool)
    {
        // A tween left running would go on moving the item in its next use.
        CompleteAllTweens();
        LinkedData = null;
        IsSpawned = false;
        // Dispatched last, so listeners find AData null and IsSpawned false.
        SignalOnDespawned.Dispatch();
    }

    public virtual void TweenFrom(Vector3 position, float duration) => FlyHome(Transform, position, duration);

    public virtual void TweenScaleSwapAnim(float duration) => Pop(Transform, duration);

    public virtual int CompleteAllTweens() => Transform.CompleteTweens();

    public virtual void SetOpacity(float opacity) => CanvasGroup?.Alpha = opacity;

    public virtual void SetTint(Color tint)
    {
    }

    public virtual void WillRemoveFromSlot()
    {
    }

    protected static void FlyHome(Transform moved, Vector3 from, float duration)
    {
        // The start is a world position but the target is the parent's origin, so the item must
        // already be a child of its slot.
        moved.Position = from;
        moved.TweenLocalPosition(Vector3.Zero, duration).Eased(Ease.InOutCubic);
    }

    /// <summary>
    /// Half the time goes into growing and half into shrinking: a duration of 0.4 gives 0.2 seconds
    /// up to 1.5 and 0.2 back to 1.
    /// </summary>
    protected static void Pop(Transform popped, float duration) => Tweens.Sequence()
        .Append(popped.TweenScale(SwapPopScale, duration / 2).Eased(Ease.OutQuad))
        .Append(popped.TweenScale(1, duration / 2).Eased(Ease.InQuad))
        .For(popped);

    protected virtual void Initialize(TDataSO data, bool isOnLoad)
    {
    }
}
