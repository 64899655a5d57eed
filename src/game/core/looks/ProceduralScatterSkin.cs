namespace Assets.Scripts.Core.Looks;

/// <summary>The things that are strewn in clusters along scrolling land.</summary>
public sealed class ProceduralScatterSkin : DataAsset
{
    public required IReadOnlyList<SpriteWithChance> SpritesWithChances { get; init; }

    /// <summary>The chance that the next thing belongs to the same cluster.</summary>
    public float ClusterChance { get; init; } = 0.8f;

    public MinMaxPair GapSizeInsideCluster { get; init; } = new(10, 30);
    public MinMaxPair GapSizeBetweenClusters { get; init; } = new(20, 100);

    private float[] Chances => field ??= [.. SpritesWithChances.Select(entry => entry.Chance)];

    public Sprite GetRandomSprite() => SpritesWithChances[MathHelper.RandomWeighted(Chances)].Sprite;
}

public sealed record SpriteWithChance(Sprite Sprite, float Chance = 1);
