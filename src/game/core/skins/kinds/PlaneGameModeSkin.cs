/*
 * Takes both templates from the plane's body, one for slots and one for the track; a plane without
 * a body, or another unit type, gives null.
 */
namespace Assets.Scripts.Core.Skins;

/// <summary>Planes, shown by the views of their bodies.</summary>
public sealed class PlaneGameModeSkin : BaseGameModeSkin<PlaneSkinDefinition>
{
    public override ITemplate<SceneNode>? GetUnitTemplateInSlot(AUnitSkinDefinition? unit) =>
        (unit as PlaneSkinDefinition)?.Body?.BodyTemplate;

    public override ITemplate<SceneNode>? GetUnitTemplateOnTrack(AUnitSkinDefinition? unit) =>
        (unit as PlaneSkinDefinition)?.Body?.TopBodyTemplate;
}
