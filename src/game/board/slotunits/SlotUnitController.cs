/*
 * Shows a unit through two images of the same sprite: the solid one, and a ghost that replaces it
 * whenever opacity drops below 1. Initialize picks the skin for the level and then calls
 * SetIsEarning, which writes the flag to the data, refreshes the look and raises the static
 * signal. A drag turns the unit into a ghost, and the end of a drag rebuilds the look from the
 * flag. The tween methods ask which image is showing before they choose what to move.
 */
namespace Assets.Scripts.Board.SlotUnits;

/// <summary>A unit on the board. While it earns on the track, a ghost of it keeps the slot.</summary>
public class SlotUnitController : ASlotItemController<UnitSO>
{
    private const float OpacityWhenDragged = 0.5f;

    private static readonly int AnimatorHashShowUp = Animator.Id("ShowUp");
    private static readonly int AnimatorHashShowUpDelayed = Animator.Id("ShowUpDelayed");

    /// <summary>The unit, whether it earns, and whether the board is being restored. The earning area follows this.</summary>
    public static Signal<SlotUnitController, bool, bool> OnIsEarningStateChanged { get; } = new();

    /// <summary>Rests at the origin of its parent, to which it flies back.</summary>
    public required Image Image { get; init; }

    /// <summary>Stands in for <see cref="Image"/> while the unit is dragged or on the track.</summary>
    public required Image GhostImage { get; init; }

    public float OpacityWhenEarning { get; set; } = 0.392f;

    public Color TintWhenEarning { get; set; } = Color.Lerp(Color.Black, Color.White, 0.78f);

    public Animator? UnitAnimator { get; set; }

    public Image? Shadow { get; set; }

    /// <summary>The point that is held under the pointer.</summary>
    public LayoutRect? DragPivot { get; set; }

    public SceneObject? EarningIcon { get; set; }

    public Label? LevelText { get; set; }

    public int Level => Data.Level;

    /// <summary>Setting this sends the unit to the track or recalls it.</summary>
    public bool IsEarning
    {
        get => Data.IsEarning;
        set
        {
            if (value != Data.IsEarning)
            {
                SetIsEarning(value, isOnLoad: false);
            }
        }
    }

    /// <summary>
    /// While track interaction is disabled an earning unit does not count as on the track, so it
    /// stays draggable, cannot be clicked and keeps its solid look.
    /// </summary>
    private bool IsOnTrack => IsEarning && !ABaseEarningArea.DisableTrackInteraction;

    /// <summary>
    /// Read from the scene, so it follows whatever SetOpacity did last, be it for a drag or for the
    /// track.
    /// </summary>
    private bool IsGhost => !Image.SceneObject.ActiveSelf;

    public virtual void ApplySkin(AUnitSkinDefinition skin) => Image.Sprite = GhostImage.Sprite = skin.SpriteFront;

    /// <summary>
    /// Does not compare with the old value, unlike the IsEarning setter, so Initialize can use it
    /// to force the look and the signal. The data is written first, so listeners already read the
    /// new state from the unit.
    /// </summary>
    public virtual void SetIsEarning(bool value, bool isOnLoad)
    {
        Data.IsEarning = value;
        SetEarningVisual(value);
        OnIsEarningStateChanged.Dispatch(this, value, isOnLoad);
    }

    public virtual void SetEarningVisual(bool isEarning)
    {
        var looksEarning = isEarning && !ABaseEarningArea.DisableTrackInteraction;
        EarningIcon?.SetActive(looksEarning);
        SetTint(looksEarning ? TintWhenEarning : Color.White);
        SetOpacity(looksEarning ? OpacityWhenEarning : 1);
    }

    public void PlayShowUpAnimation(bool delayed) =>
        UnitAnimator?.SetTrigger(delayed ? AnimatorHashShowUpDelayed : AnimatorHashShowUp);

    /// <summary>
    /// At 0.5 the image and shadow are switched off and the ghost gets alpha 0.5; at 1 they come
    /// back and the ghost's alpha drops to 0.
    /// </summary>
    public override void SetOpacity(float opacity)
    {
        var isSolid = opacity >= 1;
        Image.SceneObject.SetActive(isSolid);
        Shadow?.SceneObject.SetActive(isSolid);
        GhostImage.Alpha = isSolid ? 0 : opacity;
    }

    /// <summary>
    /// Keeps the ghost's present alpha, because opacity is governed by SetOpacity alone.
    /// </summary>
    public override void SetTint(Color tint) => GhostImage.Color = tint.WithAlpha(GhostImage.Alpha);

    public override void OnSpawned(SpawnPool pool)
    {
        base.OnSpawned(pool);
        Image.Alpha = 1;
        Shadow?.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// A unit of the last skin's level merges with nothing, as no higher look exists: with 30
    /// skins, level 30 is refused and level 29 is accepted. A null or an item without a held level
    /// fails the first comparison.
    /// </summary>
    public override bool IsCompatibleWith(ISlotItemController? other) =>
        other?.AData?.HeldUnitLevel == Level
        && (other is SlotUnitController || SlotInteractionManager.AllowMergeIntoBox)
        && Level < GameMode.GameModeSkin.GetUnitSkinCount();

    public override bool IsCurrentlyDraggable() => !IsOnTrack || SlotInteractionManager.AllowDragUnitsOnTrack;

    public override bool CanCurrentlyReceiveDragEvents() => IsCurrentlyDraggable();

    public override bool IsCurrentlyClickable() => IsOnTrack;

    public override void OnClicked()
    {
        if (IsOnTrack)
        {
            Sound.Play(GameMode.GameModeSkin.SoundModel.ButtonClick);
            IsEarning = false;
        }
    }

    public override void OnDragStart()
    {
        if (IsSpawned)
        {
            SetOpacity(OpacityWhenDragged);
        }
    }

    public override void OnAnySlotDragEnd()
    {
        if (IsSpawned)
        {
            SetEarningVisual(IsEarning);
        }
    }

    /// <summary>
    /// Goes through the setter, so a unit that was earning is announced as recalled while an idle
    /// one raises nothing.
    /// </summary>
    public override void WillRemoveFromSlot() => IsEarning = false;

    public override void TweenFrom(Vector3 position, float duration)
    {
        if (!IsSpawned)
        {
            return;
        }

        // The solid image is inactive here, so the base class animates in its place.
        if (IsGhost)
        {
            base.TweenFrom(position, duration);
            return;
        }

        FlyHome(Image.Transform, position, duration);
        // The shadow returns only in the second half of the flight: for 0.3 seconds it waits 0.15
        // and then grows for 0.15.
        RegrowShadow(duration / 2, delay: duration / 2);
    }

    public override void TweenScaleSwapAnim(float duration)
    {
        if (!IsSpawned)
        {
            return;
        }

        if (IsGhost)
        {
            base.TweenScaleSwapAnim(duration);
            return;
        }

        Pop(Image.Transform, duration);
        RegrowShadow(duration, delay: 0);
    }

    public override int CompleteAllTweens() =>
        base.CompleteAllTweens() + Image.Transform.CompleteTweens() + (Shadow?.Transform.CompleteTweens() ?? 0);

    public override Sprite? GetDragSprite() => Image.Sprite;

    public override Vector2 GetDragSpriteSize() => Image.LayoutRect.Size;

    /// <summary>
    /// Gives the pivot's centre as a fraction of its parent's screen rectangle. With a parent
    /// starting at (100, 100) and 200 wide and high, a centre at (200, 150) yields (0.5, 0.25). The
    /// size check prevents a division by zero.
    /// </summary>
    public override Vector2 GetDragPivotRelative() => DragPivot?.Parent?.GetScreenRect() is { Width: > 0, Height: > 0 } whole
        ? (DragPivot.GetScreenRect().Center - whole.Min) / whole.Size
        : base.GetDragPivotRelative();

    protected override void Initialize(UnitSO data, bool isOnLoad)
    {
        var skin = GameMode.GameModeSkin;
        // Must come before the skin lookup. The lowered level is written back to the data, so
        // Level and the label agree with the picture.
        data.Level = Math.Min(data.Level, skin.GetUnitSkinCount());
        ApplySkin(skin.GetUnitSkinByLevel(data.Level));
        LevelText?.Text = $"{data.Level}";
        SetIsEarning(data.IsEarning || ABaseEarningArea.DisableTrackInteraction, isOnLoad);
    }

    private void RegrowShadow(float duration, float delay)
    {
        Shadow?.Transform.KillTweens();
        Shadow?.Transform.LocalScale = Vector3.Zero;
        Shadow?.Transform.TweenScale(1, duration).Eased(Ease.InOutCubic).Delayed(delay);
    }
}
