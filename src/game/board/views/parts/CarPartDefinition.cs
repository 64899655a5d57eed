namespace Assets.Scripts.Board.Views;

/// <summary>Something that is fitted to a vehicle.</summary>
public abstract class APartDefinition : DataAsset;

/// <summary>A car part, as seen from the side and from above.</summary>
public abstract class CarPartDefinition : APartDefinition
{
    public CarPartSprites? Sprites { get; init; }
}

public sealed record CarPartSprites(Sprite? InSlot, Sprite? OnTrack);

public sealed class CarFrontAttachmentDefinition : CarPartDefinition;

public sealed class CarBackAttachmentDefinition : CarPartDefinition;

public sealed class CarWheelDefinition : CarPartDefinition;

public sealed class CarWheelDetailDefinition : CarPartDefinition;

public sealed class TruckCargoDetailDefinition : CarPartDefinition;

public sealed class CarBodyDetailDefinition : CarPartDefinition
{
    /// <summary>Whether it appears with the paint instead of being there from the start.</summary>
    public bool IsAffectedByPaintMask { get; init; }

    /// <summary>What shows in its place until the paint reaches it.</summary>
    public Sprite? UnpaintedState { get; init; }
}

/// <summary>A car body and the views that hold it.</summary>
public sealed class CarBuildDefinition : DataAsset
{
    public required ITemplate<CarViewInSlot> TemplateInSlot { get; init; }
    public required ITemplate<CarViewOnTrack> TemplateOnTrack { get; init; }

    /// <summary>The body before it is painted.</summary>
    public CarPartSprites? BodySpritesOld { get; init; }

    public CarPartSprites? BodySpritesNew { get; init; }
}
