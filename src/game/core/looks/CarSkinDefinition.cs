/*
 * Describes a car's look as a set of chosen parts, each paired with the material that paints it.
 * Apart from the required build, a part may be missing: a null definition or layer list means the
 * car goes without it, while its material still defaults to a fresh one. HasPart turns those nulls
 * into answers by CarPartType. The truck and neon variants inherit all this and add cargo layers
 * with a white trail, or a neon material.
 */
namespace Assets.Scripts.Core.Looks;

/// <summary>The parts and colours of one car.</summary>
public class CarSkinDefinition : AVehicleSkinDefinition<CarPartType>
{
    public required CarBuildDefinition Build { get; set; }
    public UnitMaterial BodyMaterial { get; set; } = new();
    public CarFrontAttachmentDefinition? FrontAttachment { get; set; }
    public UnitMaterial FrontAttachmentMaterial { get; set; } = new();
    public CarBackAttachmentDefinition? BackAttachment { get; set; }
    public UnitMaterial BackAttachmentMaterial { get; set; } = new();
    public CarWheelDefinition? Wheel { get; set; }
    public UnitMaterial WheelMaterial { get; set; } = new();
    public CarWheelDetailDefinition? WheelDetail { get; set; }
    public UnitMaterial WheelDetailMaterial { get; set; } = new();
    public BodyDetailLayer[]? BodyDetailLayers { get; set; }
    public override Sprite? SpriteFront { get; set; }
    public override Sprite? SpriteTop { get; set; }

    public override Color GetTurboTrailColor() => BodyMaterial.Color;

    /// <summary>
    /// Compares the whole value, not its bits: FrontAttachment | Wheel is 1 + 4 = 5, fits no named
    /// case and gives false even if the car has both. Any and Undefined name no particular part, so
    /// they are true for every car. An empty layer array counts as no body detail, just as null
    /// does.
    /// </summary>
    public override bool HasPart(CarPartType type) => type switch
    {
        CarPartType.Any or CarPartType.Undefined => true,
        CarPartType.FrontAttachment => FrontAttachment is not null,
        CarPartType.BackAttachment => BackAttachment is not null,
        CarPartType.Wheel => Wheel is not null,
        CarPartType.BodyDetail => BodyDetailLayers is { Length: > 0 },
        CarPartType.WheelDetail => WheelDetail is not null,
        _ => false,
    };
}

/// <summary>A car whose front attachment is its headlights and whose back attachment is its cargo.</summary>
public sealed class TruckSkinDefinition : CarSkinDefinition
{
    public CargoDetailLayer[]? CargoDetailLayers { get; set; }

    public override Color GetTurboTrailColor() => Color.White;
}

/// <summary>A car with a glow.</summary>
public sealed class NeonCarSkinDefinition : CarSkinDefinition
{
    public UnitMaterial NeonMaterial { get; set; } = new();
}

public sealed record BodyDetailLayer(CarBodyDetailDefinition? BodyDetail, UnitMaterial BodyDetailMaterial);

public sealed record CargoDetailLayer(TruckCargoDetailDefinition? CargoDetail, UnitMaterial CargoDetailMaterial);

[Flags]
public enum CarPartType
{
    Any = -1,
    Undefined = 0,
    FrontAttachment = 1,
    BackAttachment = 2,
    Wheel = 4,
    BodyDetail = 8,
    WheelDetail = 16,
}
