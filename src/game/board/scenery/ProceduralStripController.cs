namespace Assets.Scripts.Board.Scenery;

/// <summary>An endless strip of ground, made of sections whose edges fit one another.</summary>
public sealed class ProceduralStripController : AScrollingScenery
{
    private int _nextCompatibilityGroup;

    public required ITemplate<ProceduralStripSection> SectionTemplate { get; init; }

    public required ProceduralTextureStripSkin Skin { get; init; }

    protected override ProceduralStripSection SpawnNext(ProceduralStripSection? newest)
    {
        var fitting = Skin.GetSectionsByRightCompatibilityGroup(_nextCompatibilityGroup);
        var look = fitting.Count > 0 ? Rng.Pick(fitting) : Skin.GetRandomSection();
        _nextCompatibilityGroup = look.LeftEdgeCompatibilityGroup;

        var section = Take(SectionTemplate);
        if (look.Texture is { } sprite)
        {
            section.SetTexture(sprite, Skin.OverrideSectionSize, Skin.SectionSize);
        }

        // Group 0 is a closed end, which needs no neighbour.
        var gap = look.RightEdgeCompatibilityGroup == 0 ? Skin.GapSize.RandomValue : 0;
        section.SetRightEdgePosition(newest is null ? RightVisibleEdge : newest.LeftEdgePosition - gap);
        return section;
    }
}
