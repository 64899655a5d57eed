namespace Assets.Scripts.Core.Skins;

/// <summary>A skin whose units look the same in a slot and on the track.</summary>
public abstract class ASingleViewGameModeSkin<TUnit> : BaseGameModeSkin<TUnit> where TUnit : AUnitSkinDefinition
{
    public override ITemplate<SceneNode>? GetUnitTemplateOnTrack(AUnitSkinDefinition? unit) => GetUnitTemplateInSlot(unit);
}

/// <summary>Tanks, shown by the views of their chassis.</summary>
public sealed class TanksGameModeSkin : ASingleViewGameModeSkin<TankSkinDefinition>
{
    public override ITemplate<SceneNode>? GetUnitTemplateInSlot(AUnitSkinDefinition? unit) =>
        (unit as TankSkinDefinition)?.ChassisTemplate;
}

/// <summary>Animals, each with a figure of its own.</summary>
public sealed class AnimalsGameModeSkin : ASingleViewGameModeSkin<AnimalSkinDefinition>
{
    public override ITemplate<SceneNode>? GetUnitTemplateInSlot(AUnitSkinDefinition? unit) =>
        (unit as AnimalSkinDefinition)?.ViewTemplate;
}

/// <summary>Footballers, who share one figure.</summary>
public sealed class SportsGameModeSkin : ASingleViewGameModeSkin<PuppetSkinDefinition>
{
    public required ITemplate<PuppetView> PuppetTemplate { get; init; }

    public override ITemplate<SceneNode> GetUnitTemplateInSlot(AUnitSkinDefinition? unit) => PuppetTemplate;
}

/// <summary>Burgers, which share one figure.</summary>
public sealed class BurgerGameModeSkin : ASingleViewGameModeSkin<BurgerSkinDefinition>
{
    public required ITemplate<BurgerView> BurgerTemplate { get; init; }

    public override ITemplate<SceneNode> GetUnitTemplateInSlot(AUnitSkinDefinition? unit) => BurgerTemplate;
}
