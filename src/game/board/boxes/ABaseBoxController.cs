/*
 * Gives the boxes their common look, sounds, opening animation and pace. Initialize picks the
 * sprites from the skin for the quality that the subclass reports. Showing and hiding the view set
 * the speed to 1 and 0, and subclasses multiply their timers by AnimatorSpeed, so a hidden box
 * with an animator neither moves nor counts down. PlayOpenAnimation starts the opening, and the
 * animation's end calls Despawn to return the box to its pool.
 */
namespace Assets.Scripts.Board.Boxes;

/// <summary>A box on the board: takes its look from its quality and stands still while the board is hidden.</summary>
public abstract class ABaseBoxController<TDataSO> : ASlotItemController<TDataSO>, IBoxController
    where TDataSO : ASlotItemSO, new()
{
    protected static readonly int AnimatorHashOpen = Animator.Id("Open");
    protected static readonly int AnimatorHashOpenImmediately = Animator.Id("OpenImmediately");

    private Sprite? _dragSprite;

    public Animator? Animator { get; init; }

    public required Image BoxImage { get; init; }

    /// <summary>A lid, drawn over the open box.</summary>
    public Image? CoverImage { get; init; }

    /// <summary>Also the pace of the box's countdown.</summary>
    public float AnimatorSpeed { get; protected set; } = 1;

    private SoundModel Sounds => GameMode.GameModeSkin.SoundModel;

    public abstract int GetBoxQuality(TDataSO data);

    /// <summary>
    /// Until Initialize has chosen a drag sprite, the sprite now on the box stands in.
    /// </summary>
    public override Sprite? GetDragSprite() => _dragSprite ?? BoxImage.Sprite;

    public override Vector2 GetDragSpriteSize() => BoxImage.LayoutRect.Size;

    public void SetAnimatorSpeed(float speed)
    {
        if (Animator is not null)
        {
            // Both speeds change together here. Without an animator neither does, so timers that
            // use AnimatorSpeed keep their pace.
            Animator.Speed = AnimatorSpeed = speed;
        }
    }

    public void PlayArrivalSound() => Sound.Play(Sounds.BoxArrival);

    public void PlayWindupSound() => Sound.Play(Sounds.OpenBoxWindup);

    public void PlayOpenSound() => Sound.Play(Sounds.OpenBox);

    /// <summary>A box that answers a tap with a window clicks like the button it stands for.</summary>
    protected void PlayTapSound() => Sound.Play(Sounds.ButtonClick);

    /// <summary>Called by the opening animations as they end.</summary>
    public void Despawn() => Pools.SlotItems.Despawn(this);

    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        base.OnShowView(parentView);
        // Sets full speed whatever the speed was before hiding.
        SetAnimatorSpeed(1);
    }

    public override void OnShowView(BaseParentViewBehaviour? parentView, DelayToken token, out bool completed)
    {
        base.OnShowView(parentView, token, out completed);
        SetAnimatorSpeed(1);
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView)
    {
        base.OnHideView(parentView);
        SetAnimatorSpeed(0);
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView, DelayToken token, out bool completed)
    {
        base.OnHideView(parentView, token, out completed);
        SetAnimatorSpeed(0);
    }

    protected override void Initialize(TDataSO data, bool isOnLoad)
    {
        var skin = GameMode.GameModeSkin.GetBoxSkinByQuality(GetBoxQuality(data));
        // A lid needs both an image to draw it and a sprite in the skin. With both, the open box
        // lies under the lid; with either missing, the closed sprite shows the whole box.
        var hasCover = CoverImage is not null && skin.CoverSprite is not null;
        BoxImage.Sprite = hasCover ? skin.OpenSprite : skin.ClosedSprite;
        CoverImage?.Sprite = skin.CoverSprite;
        CoverImage?.Enabled = hasCover;
        // The drag image is a single sprite and cannot layer a lid over an open box, so it takes
        // the closed one.
        _dragSprite = skin.ClosedSprite;
    }

    protected void PlayOpenAnimation(bool immediately)
    {
        if (immediately)
        {
            // Clears a normal opening that may still be pending, so that only the immediate
            // trigger is left set.
            Animator?.ResetTrigger(AnimatorHashOpen);
        }

        Animator?.SetTrigger(immediately ? AnimatorHashOpenImmediately : AnimatorHashOpen);
    }
}
