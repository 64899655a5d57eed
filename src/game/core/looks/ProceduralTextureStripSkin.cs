namespace Assets.Scripts.Core.Looks;

/// <summary>The sections that are laid end to end to make a strip of scrolling land.</summary>
public sealed class ProceduralTextureStripSkin : DataAsset
{
    public required IReadOnlyList<ProceduralSectionTexture> Sections { get; init; }
    public MinMaxPair GapSize { get; init; } = new(100, 500);
    public bool OverrideSectionSize { get; init; }
    public Vector2 SectionSize { get; init; }

    private Dictionary<int, List<ProceduralSectionTexture>> SectionsByRightGroup => field ??=
        Sections.GroupBy(section => section.RightEdgeCompatibilityGroup).ToDictionary(group => group.Key, Enumerable.ToList);

    public ProceduralSectionTexture GetRandomSection() => Rng.Pick(Sections);

    public IReadOnlyList<ProceduralSectionTexture> GetSectionsByRightCompatibilityGroup(int group) =>
        SectionsByRightGroup.GetValueOrDefault(group) ?? [];
}

/// <summary>Two sections fit together where their touching edges are of the same group.</summary>
public sealed record ProceduralSectionTexture(
    Sprite? Texture, int LeftEdgeCompatibilityGroup = 0, int RightEdgeCompatibilityGroup = 0);
