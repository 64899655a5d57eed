/*
 * Dresses one side of an axle and alternates its belt pictures while the tank fires. ApplySkin
 * sets the sprites, replaces the attachment along with its weapon listeners and notes whether the
 * tank is firing; OnFrame then picks the picture from the clock. Both sides of an axle get the
 * same skin, and IsRightSide decides which sprites and attachment apply.
 */
namespace Assets.Scripts.Board.Views;

/// <summary>One side of an axle: its belt or wheels, which roll while the tank fires, its fender and its attachment.</summary>
public sealed class TankTracksView : AColorableView
{
    private TankAttachmentView? _attachment;
    private Sprite?[] _spinPictures = [];
    private int _spinIndex;
    private bool _isSpinning;

    public Image? BeltOrWheels { get; init; }
    public Image? Fender { get; init; }
    public Image? FenderPaint { get; init; }
    public Transform? AttachmentParent { get; init; }
    public bool IsRightSide { get; init; }
    public AReferencedFloat? TanksSpeed { get; init; }

    /// <summary>The seconds for which a picture would show at a speed of 1.</summary>
    public float SpinInterval { get; init; } = 100;

    public void ApplySkin(
        TankState? tankState, TankTracksSkin? trackSkin, TankSkinDefinition tankSkin, PaintAnim? parentPaintAnim)
    {
        var paint = tankSkin.ChassisMaterial;
        var fenderPaint = trackSkin is { UsesFenderMaterial: true } ? trackSkin.FenderMaterial : paint;
        ApplyTracks(trackSkin?.Tracks, trackSkin?.Fender, fenderPaint);

        (_attachment as AWeaponAttachmentView)?.UnregisterListeners(tankState);
        // The outgoing weapon has to be unregistered before this call, while the field still
        // refers to it, and the incoming one registered after it. Otherwise the tank's signals
        // would keep calling a weapon that was replaced.
        SetTemplateInstance(ref _attachment, AttachmentOf(trackSkin), AttachmentParent);
        if (trackSkin is not null)
        {
            _attachment?.ApplySkin(trackSkin.AttachmentSkin, paint, parentPaintAnim);
        }

        (_attachment as AWeaponAttachmentView)?.RegisterListeners(tankState);
        // Read once for each skin; OnFrame does not look at the tank's state again.
        _isSpinning = tankState?.IsFiring == true;
    }

    protected override void OnFrame()
    {
        if (!_isSpinning || _spinPictures.Length == 0 || SpinInterval == 0 || TanksSpeed?.Value is not ({ } speed and not 0))
        {
            return;
        }

        // With two pictures, an interval of 100 and a speed of 50, time 3 gives 1.5 and so picture
        // 1, while time 4 gives 2, which wraps to picture 0. Abs keeps the index valid when the
        // speed is negative.
        var index = (int)(Math.Abs(Time.Now * speed / SpinInterval) % _spinPictures.Length);
        if (index != _spinIndex)
        {
            _spinIndex = index;
            BeltOrWheels?.Sprite = _spinPictures[index];
        }
    }

    private ITemplate<TankAttachmentView>? AttachmentOf(TankTracksSkin? trackSkin)
    {
        // This is the setting that rules this side out; any other value lets the attachment be
        // mounted here.
        var otherSideOnly = IsRightSide ? TankAttachmentSides.LeftSideOnly : TankAttachmentSides.RightSideOnly;
        return trackSkin is { HasAttachment: true } && trackSkin.AttachmentSide != otherSideOnly
            ? trackSkin.AttachmentTemplate
            : null;
    }

    private void ApplyTracks(TankTracksDefinition? tracks, TankFenderDefinition? fender, UnitMaterial fenderMaterial)
    {
        var belt = SideSprite(tracks);
        var rolling = ShowsOtherSide(tracks) ? tracks?.AnimRollingSpriteOtherSide : tracks?.AnimRollingSprite;
        // The plain rolling sprite switches rolling on for both sides, and an empty array makes
        // OnFrame return early. If only the other side's rolling sprite is missing, the belt fills
        // both places.
        _spinPictures = tracks?.AnimRollingSprite is null ? [] : [belt, rolling ?? belt];
        _spinIndex = 0;
        Apply(BeltOrWheels, belt);

        // A fender needs tracks to sit on, so an axle without them gets none.
        var fenderSprite = tracks is null ? null : SideSprite(fender);
        Apply(Fender, fenderSprite);
        Apply(FenderPaint, fenderSprite, fenderMaterial);
    }

    private bool ShowsOtherSide(TankPartDefinition? part) => IsRightSide && part?.OtherSideSprite is not null;

    private Sprite? SideSprite(TankPartDefinition? part) => ShowsOtherSide(part) ? part?.OtherSideSprite : part?.MainSprite;
}
