/*
 * Looks up ColorID among the skin's colours and passes the result to Paint, which each subclass
 * implements for one kind of target. The base switcher starts this when it is shown and at each
 * mode change while shown, provided it has a target.
 */
using Halvorex.Framework.Visuals;

namespace Assets.Scripts.Core.Skins;

/// <summary>Gives its target the colour that the skin has for an id.</summary>
public abstract class AColorSwitcher<TTarget> : AGameModeElementSwitcher<TTarget> where TTarget : class
{
    public GameModeColorID? ColorID { get; init; }

    protected sealed override void Apply(TTarget target, AGameModeSkin skin)
    {
        // Without an id, or with one that the skin lacks, the target keeps its present colour,
        // which may come from the previous mode.
        if (ColorID is not null && skin.GameModeColorsDict.TryGetValue(ColorID, out var color))
        {
            Paint(target, color);
        }
    }

    protected abstract void Paint(TTarget target, Color color);
}

public sealed class GameModeColorSwitcher : AColorSwitcher<Graphic>
{
    protected override void Paint(Graphic target, Color color) => target.Color = color;
}

public sealed class GameModeDynamicMaterialColorSwitcher : AColorSwitcher<DynamicMaterial>
{
    protected override void Paint(DynamicMaterial target, Color color) => target.Color = color;
}

public sealed class GameModeParticleColorSwitcher : AColorSwitcher<ParticleEmitter>
{
    protected override void Paint(ParticleEmitter target, Color color) => target.StartColor = color;
}

public sealed class GameModeUnitMaterialColorSwitcher : AColorSwitcher<UnitMaterialComponent>
{
    protected override void Paint(UnitMaterialComponent target, Color color) => target.UnitMaterial.Color = color;
}
