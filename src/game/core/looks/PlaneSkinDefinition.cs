/*
 * Describes a plane's look: body, propeller, tail and wings, with the colours for each. The
 * definitions may be null, and HasPart answers from them, looking inside the wings and the body's
 * template where one definition covers several parts. The flags for propeller and tail material
 * are only stored here, for whoever paints the plane.
 */
namespace Assets.Scripts.Core.Looks;

/// <summary>The parts and colours of one plane.</summary>
public sealed class PlaneSkinDefinition : AVehicleSkinDefinition<PlanePartType>
{
    public PlaneBodyDefinition? Body { get; init; }
    public UnitMaterial BodyMaterial { get; init; } = new();
    public PlanePropellerDefinition? Propeller { get; init; }
    public bool UsePropellerMaterial { get; init; } = true;
    public UnitMaterial PropellerMaterial { get; init; } = new();
    public PlaneTailDefinition? Tail { get; init; }
    public bool UseTailMaterial { get; init; } = true;
    public UnitMaterial TailMaterial { get; init; } = new();
    public PlaneWingsDefinition? Wings { get; init; }
    public MultiColorablePartsSkin WingsSkin { get; init; } = new();
    public MultiColorablePartsSkin DetailColors { get; init; } = new();
    public override Sprite? SpriteFront { get; set; }
    public override Sprite? SpriteTop { get; set; }

    /// <summary>
    /// Both wings share one definition, so it is asked about each side; without wings the null is
    /// not equal to true and the answer is false. Ask for one part at a time: a combination such as
    /// Propeller | Tail is 3, has no case and throws.
    /// </summary>
    public override bool HasPart(PlanePartType type) => type switch
    {
        PlanePartType.Any or PlanePartType.Undefined => true,
        PlanePartType.Propeller => Propeller is not null,
        PlanePartType.Tail => Tail is not null,
        PlanePartType.WingLeft => Wings?.HasLeftWing() == true,
        PlanePartType.WingRight => Wings?.HasRightWing() == true,
        PlanePartType.TopAttachment => Body?.BodyTemplate?.Prototype.HasTopAttachment == true,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}

[Flags]
public enum PlanePartType
{
    Any = -1,
    Undefined = 0,
    Propeller = 1,
    Tail = 2,
    WingLeft = 4,
    WingRight = 8,
    TopAttachment = 16,
}
