/*
 * Covers a slot during a merge. Initialize shows the old sprite on both images and hides the new
 * unit; the animator later calls ShowNewCar, which swaps the sprite and reveals the unit, and then
 * Finish, which returns the instance to its pool. OnDespawned drops the references and listeners
 * that are left, since the same instance is used again.
 */
namespace Assets.Scripts.Board.Dropping;

/// <summary>Covers a slot while two units fuse, and reveals the new one when its animation says so.</summary>
public sealed class SlotUnitMergeAnim : Component, IPooled
{
    /// <summary>
    /// Scales the label alone, and no XP is granted here: a merge worth 3 XP shows as 30.
    /// </summary>
    private const int ShownXPFactor = 10;

    private static readonly int AnimatorHashReset = Animator.Id("Reset");
    private static readonly Vector3 XPLabelOffset = new(0, 50, 0);

    private SlotController? _parentSlot;
    private SlotUnitController? _newUnit;
    private AUnitSkinDefinition? _newUnitSkin;

    public required Image Unit1 { get; init; }

    /// <summary>The picture that turns into the new unit.</summary>
    public required Image Unit2 { get; init; }

    /// <summary>Calls <see cref="ShowNewCar"/> and then <see cref="Finish"/>.</summary>
    public required Animator Animator { get; init; }

    public void Initialize(
        AUnitSkinDefinition oldUnitSkin, AUnitSkinDefinition newUnitSkin, SlotController parentSlot, SlotUnitController? newUnit)
    {
        Unit1.Sprite = Unit2.Sprite = oldUnitSkin.SpriteFront;
        (_newUnit, _parentSlot, _newUnitSkin) = (newUnit, parentSlot, newUnitSkin);
        newUnit?.SceneObject.SetActive(false);
        // The new unit can be despawned before its reveal. Forgetting it then keeps ShowNewCar
        // from activating a unit that no longer belongs to this slot.
        newUnit?.SignalOnDespawned.AddListener(ForgetUnit);
        SlotDragEvents.OnDragStart.AddListener(OnDragStart);
        Sound.Play(GameMode.Active.GameModeSkin.SoundModel.MergeEffect);
    }

    public void ShowNewCar()
    {
        SlotDragEvents.OnDragStart.RemoveListener(OnDragStart);
        Animator.Speed = 1;
        Unit2.Sprite = _newUnitSkin?.SpriteFront;
        // Without a spawned unit the sprite still changes, but nothing is revealed and no label
        // appears.
        if (_newUnit is { IsSpawned: true } && _parentSlot is not null)
        {
            _newUnit.SceneObject.SetActive(true);
            _newUnit.PlayShowUpAnimation(delayed: false);
            var shown = new CurrencyAmount(CurrencyID.XP, ShownXPFactor * GameMode.Active.Economy.GetUnitMergeXP(_newUnit.Level));
            CurrencyAddDisplay.Spawn(shown, _parentSlot.Transform, XPLabelOffset).Transform.Rotation = Quaternion.Identity;
        }
    }

    public void Finish() => Pools.MergeAnims.Despawn(this);

    public void OnDespawned(SpawnPool pool)
    {
        ForgetUnit();
        _parentSlot = null;
        Unit2.SceneObject.SetActive(true);
        // Needed for an instance that is despawned before ShowNewCar has removed the listener.
        SlotDragEvents.OnDragStart.RemoveListener(OnDragStart);
        Animator.SetTrigger(AnimatorHashReset);
        Animator.Speed = 1;
    }

    protected override void OnDestroy() => SlotDragEvents.OnDragStart.RemoveListener(OnDragStart);

    private void ForgetUnit()
    {
        _newUnit?.SignalOnDespawned.RemoveListener(ForgetUnit);
        _newUnit = null;
    }

    private void OnDragStart(SlotController dragged, PointerEvent pointer)
    {
        // Drags from other slots are ignored. The picture hidden here is shown again in
        // OnDespawned.
        if (dragged == _parentSlot)
        {
            Unit2.SceneObject.SetActive(false);
        }
    }
}
