/*
 * Supplies gem templates and tints the new-unit window with the gem's primary colour.
 * ReskinNewUnitDiscoveredWindow turns off the colour switchers on the window's parts before
 * painting them, and UnReskinNewUnitDiscoveredWindow turns them on again, so the two calls belong
 * in a pair.
 */
namespace Assets.Scripts.Core.Skins;

/// <summary>Gems, which light the new-unit window in their own colour.</summary>
public sealed class GemsGameModeSkin : ASingleViewGameModeSkin<GemSkinDefinition>
{
    private const float GlowOpacity = 0.4f;
    private const float BackgroundOpacity = 0.8f;

    public required ITemplate<GemView> GemBuildAnimTemplate { get; init; }

    public override ITemplate<SceneNode>? GetUnitTemplateInSlot(AUnitSkinDefinition? unit) =>
        (unit as GemSkinDefinition)?.ViewTemplate;

    public override ITemplate<SceneNode> GetUnitBuildAnimTemplate(AUnitSkinDefinition? unit) => GemBuildAnimTemplate;

    public override bool IsRequiresPrerendering() => false;

    public override void ReskinNewUnitDiscoveredWindow(
        AUnitSkinDefinition unit, Image backgroundBase, Graphic gradient, Image[] glows, ParticleEmitter glowParticles)
    {
        // Any other unit, or null, leaves both the window and its switchers untouched.
        if (unit is not GemSkinDefinition gem)
        {
            return;
        }

        // A switcher's ApplyCurrentSkin does nothing while Enabled is false, so a mode change does
        // not paint over the colours set below.
        EnableSwitchers(false, [backgroundBase, gradient, glowParticles, .. glows]);
        var glowColor = gem.PrimaryColor.WithAlpha(GlowOpacity);
        backgroundBase.Color = Color.Black.WithAlpha(BackgroundOpacity);
        gradient.Color = glowParticles.StartColor = glowColor;
        foreach (var glow in glows)
        {
            glow.Color = glowColor;
        }
    }

    /// <summary>
    /// Writes no colours itself; the tint is left for the switchers to replace.
    /// </summary>
    public override void UnReskinNewUnitDiscoveredWindow(
        Image backgroundBase, Graphic gradient, Image[] glows, ParticleEmitter glowParticles) =>
        EnableSwitchers(true, [backgroundBase, gradient, glowParticles, .. glows]);

    private static void EnableSwitchers(bool enabled, Component[] elements)
    {
        foreach (var element in elements)
        {
            // An element that has no switcher is skipped.
            element.Get<AGameModeElementSwitcher>()?.Enabled = enabled;
        }
    }
}
