namespace Dudedu.Content.Board;

/// <summary>The measures of a theme's board.</summary>
/// <param name="Area">What the grid may fill.</param>
/// <param name="Cell">The room that one slot asks for; its contents are scaled by what it gets.</param>
/// <param name="TileArt">The picture of an empty slot.</param>
public sealed record BoardShape(Vector2 Area, Vector2 Cell, string TileArt, ASlotGridCalculator Grid)
{
    private const float LargestScale = 1.4f;

    private static readonly Vector2 InsideTrack = new(376, 596);
    private static readonly Vector2 OpenGround = new(560, 720);

    /// <summary>Narrow enough for the cells of a full board to touch.</summary>
    private static readonly Vector2 Honeycomb = new(414, 740);

    /// <summary>Where a unit's level stands, from the slot's middle; a neighbour's tile would cover it further out.</summary>
    public Vector2 BadgeSpot { get; private init; } = new(36, -39);

    /// <summary>The part of a slot that answers the pointer; it must not reach over a neighbour's unit.</summary>
    public Vector2 TouchSize { get; private init; } = Cell;

    public static BoardShape Of(Theme theme) => theme.Layout switch
    {
        BoardLayout.Hex => new(theme.HasTrack ? InsideTrack : Honeycomb, new(124, 108), "slot-hex", new HexSlotGridCalculator
        {
            MaxHeightToWidthRatio = 108 / 124f,
            MaxSlotContentScale = 1.55f,
        }),
        BoardLayout.Isometric => new(new(448, 448), new(108, 108), "slot-isometric", new IsometricSlotGridCalculator
        {
            IsometryAngleDeg = 38,
            MaxCols = 4,
            MaxRows = 3,
            MaxSlotContentScale = 1.8f,
        })
        {
            BadgeSpot = new(24, -28),
            TouchSize = new(85, 133),
        },
        BoardLayout.ThreeRows => new(new(670, 600), new(128, 128), "slot-round", new ThreeRowsSlotGridCalculator
        {
            BendCenter = -10,
            BendEdge = 80,
            MaxHeightToWidthRatio = 1.5f,
            MaxSlotContentScale = LargestScale,
        }),
        _ => new(theme.HasTrack ? InsideTrack : OpenGround, new(124, 128), "slot-standard", new StandardSlotGridCalculator
        {
            MaxRows = 3,
            MaxHeightToWidthRatio = 1.1f,
            MaxSlotContentScale = LargestScale,
        }),
    };
}
