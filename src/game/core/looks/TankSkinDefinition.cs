/*
 * Describes a tank's look: a chassis template, optional bumper, exhaust and tower, and up to three
 * axles of tracks. Each axle is a TankTracksSkin shared by its left and right side, which also
 * holds the fender and attachment. HasPart combines these choices with the chassis prototype,
 * because tracks need a place on the chassis as well as a definition. Front and top sprites are
 * one and the same picture, so setting either sets both.
 */
namespace Assets.Scripts.Core.Looks;

/// <summary>The parts and colours of one tank.</summary>
public sealed class TankSkinDefinition : AVehicleSkinDefinition<TankPartType>
{
    public ITemplate<TankView>? ChassisTemplate { get; init; }
    public UnitMaterial ChassisMaterial { get; init; } = new();
    public TankBumperDefinition? Bumper { get; init; }
    public bool UseBumperMaterial { get; init; } = true;
    public UnitMaterial BumperMaterial { get; init; } = new();
    public TankExhaustDefinition? Exhaust { get; init; }
    public bool UseExhaustMaterial { get; init; } = true;
    public UnitMaterial ExhaustMaterial { get; init; } = new();
    public ITemplate<TankTowerView>? TowerTemplate { get; init; }
    public MultiColorablePartsSkin TowerSkin { get; init; } = new();
    public MultiColorablePartsSkin DetailColors { get; init; } = new();
    public TankTracksSkin? TracksFront { get; init; }
    public TankTracksSkin? TracksMiddle { get; init; }
    public TankTracksSkin? TracksRear { get; init; }
    public Sprite? Prerender { get; set; }
    public override Sprite? SpriteFront { get => Prerender; set => Prerender = value; }
    public override Sprite? SpriteTop { get => Prerender; set => Prerender = value; }

    /// <summary>
    /// Read from the prototype, so asking about mounts builds no tank. Null without a chassis
    /// template, and then no tracks count as present.
    /// </summary>
    private TankView? Chassis => ChassisTemplate?.Prototype;

    /// <summary>
    /// Left and right of an axle get the same answer, since either mount is enough: a chassis with
    /// only a front right mount says yes to TracksFL too. Flags are not taken apart, so Bumper |
    /// Exhaust, which is 3, gives false.
    /// </summary>
    public override bool HasPart(TankPartType type) => type switch
    {
        TankPartType.Any or TankPartType.Undefined => true,
        TankPartType.Bumper => Bumper is not null,
        TankPartType.Exhaust => Exhaust is not null,
        TankPartType.Tower => TowerTemplate is not null,
        TankPartType.TracksFL or TankPartType.TracksFR =>
            HasTracks(TracksFront, Chassis?.TracksFrontLeft ?? Chassis?.TracksFrontRight),
        TankPartType.TracksML or TankPartType.TracksMR =>
            HasTracks(TracksMiddle, Chassis?.TracksMiddleLeft ?? Chassis?.TracksMiddleRight),
        TankPartType.TracksRL or TankPartType.TracksRR =>
            HasTracks(TracksRear, Chassis?.TracksBackLeft ?? Chassis?.TracksBackRight),
        _ => false,
    };

    /// <summary>
    /// An axle skin may exist for its fender or attachment alone, so its Tracks are checked and not
    /// just the axle.
    /// </summary>
    private static bool HasTracks(TankTracksSkin? axle, TankTracksView? mount) => mount is not null && axle?.Tracks is not null;
}

/// <summary>What one axle of a tank carries.</summary>
public sealed class TankTracksSkin
{
    public TankTracksDefinition? Tracks { get; init; }
    public TankFenderDefinition? Fender { get; init; }
    public bool UseFenderMaterial { get; init; }
    public UnitMaterial FenderMaterial { get; init; } = new();
    public ITemplate<TankAttachmentView>? AttachmentTemplate { get; init; }
    public TankAttachmentSides AttachmentSide { get; init; }
    public MultiColorablePartsSkin AttachmentSkin { get; init; } = new();

    public bool HasFender => Fender is not null;
    /// <summary>
    /// The flag counts only when there is a fender to paint. It starts as false, unlike the bumper
    /// and exhaust flags of the tank, which start as true.
    /// </summary>
    public bool UsesFenderMaterial => HasFender && UseFenderMaterial;
    public bool HasAttachment => AttachmentTemplate is not null;
}

public enum TankAttachmentSides
{
    BothSides,
    LeftSideOnly,
    RightSideOnly,
}

[Flags]
public enum TankPartType
{
    Any = -1,
    Undefined = 0,
    Bumper = 1,
    Exhaust = 2,
    Tower = 4,
    TracksFL = 8,
    TracksFR = 16,
    TracksML = 32,
    TracksMR = 64,
    TracksRL = 128,
    TracksRR = 256,
}
