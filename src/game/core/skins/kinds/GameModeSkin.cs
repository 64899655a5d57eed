namespace Assets.Scripts.Core.Skins;

/// <summary>A skin whose looks are cars of some kind, shown by the views of their builds.</summary>
public abstract class ACarsGameModeSkin<TUnit> : BaseGameModeSkin<TUnit> where TUnit : CarSkinDefinition
{
    public override ITemplate<SceneNode>? GetUnitTemplateInSlot(AUnitSkinDefinition? unit) =>
        (unit as TUnit)?.Build.TemplateInSlot;

    public override ITemplate<SceneNode>? GetUnitTemplateOnTrack(AUnitSkinDefinition? unit) =>
        (unit as CarSkinDefinition)?.Build.TemplateOnTrack;
}

/// <summary>The cars of the main game.</summary>
public sealed class GameModeSkin : ACarsGameModeSkin<CarSkinDefinition>;

/// <summary>Trucks with their cargo.</summary>
public sealed class TrucksGameModeSkin : ACarsGameModeSkin<TruckSkinDefinition>;

/// <summary>Cars that glow.</summary>
public sealed class NeonGameModeSkin : ACarsGameModeSkin<NeonCarSkinDefinition>;
