/*
 * Hands the base class one decoration at a time, each placed left of the newest. A random draw
 * decides whether it joins a cluster, where one gap sets both the horizontal and the vertical step
 * from the previous item, or gets a fresh height.
 */
namespace Assets.Scripts.Board.Scenery;

/// <summary>An endless scatter of decorations, alone and in clusters.</summary>
public sealed class ProceduralScatterController : AScrollingScenery
{
    private float _lastNormalizedY;

    public required ITemplate<ProceduralStripSection> ItemTemplate { get; init; }

    public required ProceduralScatterSkin Skin { get; init; }

    private float Height => VisibleRect.Rect.Height;

    protected override ProceduralStripSection SpawnNext(ProceduralStripSection? newest)
    {
        var item = Take(ItemTemplate);
        item.Transform.SetAsLastSibling();
        if (Skin.GetRandomSprite() is { } sprite)
        {
            item.SetTexture(sprite);
        }

        item.ResetState();

        var inCluster = Rng.Value <= Skin.ClusterChance;
        var gap = (inCluster ? Skin.GapSizeInsideCluster : Skin.GapSizeBetweenClusters).RandomValue;
        _lastNormalizedY = inCluster
            ? Maths.Clamp(_lastNormalizedY + (Rng.Value > _lastNormalizedY ? gap : -gap), 0, Height)
            : Rng.Range(0, Height);

        // Measured from right edge to right edge: a gap of 20 lets items 30 wide overlap by 10.
        item.SetRightEdgePosition(newest is null ? RightVisibleEdge : newest.RightEdgePosition - gap);
        var rect = item.LayoutRect;
        return item.At(item.RightEdgePosition, _lastNormalizedY - (rect.AnchorMin.Y + rect.AnchorMax.Y) / 2 * Height);
    }
}
