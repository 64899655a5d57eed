/*
 * Returns one fixed template for slots and another for the track whatever unit is passed, so null
 * or a unit of another type still gets a template.
 */
namespace Assets.Scripts.Core.Skins;

/// <summary>Units that are finished drawings.</summary>
public sealed class PreRenderedGameModeSkin : BaseGameModeSkin<PreRenderedUnitSkinDefinition>
{
    public required ITemplate<APrerenderedUnitView> UnitTemplateInSlot { get; init; }
    public required ITemplate<APrerenderedUnitView> UnitTemplateOnTrack { get; init; }

    public override ITemplate<SceneNode> GetUnitTemplateInSlot(AUnitSkinDefinition? unit) => UnitTemplateInSlot;

    public override ITemplate<SceneNode> GetUnitTemplateOnTrack(AUnitSkinDefinition? unit) => UnitTemplateOnTrack;
}
