namespace Assets.Scripts.Core.Looks;

/// <summary>An animal with a figure of its own, on a coloured pillow.</summary>
public sealed class AnimalSkinDefinition : ASingleSpriteSkinDefinition
{
    public UnitMaterial PillowColor { get; init; } = new();
    public required ITemplate<AnimalView> ViewTemplate { get; init; }

    /// <summary>The animal running to the right, for a mode with a track.</summary>
    public ITemplate<SceneNode>? TrackRunTemplate { get; init; }

    public override Color GetTurboTrailColor() => PillowColor.Color;
}
