/*
 * Prefers a shark's own template in a slot and falls back to the shared default, even for a null
 * unit; on the track the answer is null.
 */
namespace Assets.Scripts.Core.Skins;

/// <summary>Sharks, which never leave their slots.</summary>
public sealed class SharksGameModeSkin : BaseGameModeSkin<SharkSkinDefinition>
{
    public required ITemplate<SharkView> DefaultUnitTemplate { get; init; }

    public override ITemplate<SceneNode> GetUnitTemplateInSlot(AUnitSkinDefinition? unit) =>
        (unit as SharkSkinDefinition)?.TemplateOverride ?? DefaultUnitTemplate;

    public override ITemplate<SceneNode>? GetUnitTemplateOnTrack(AUnitSkinDefinition? unit) => null;
}
