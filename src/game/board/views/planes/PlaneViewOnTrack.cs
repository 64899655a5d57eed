namespace Assets.Scripts.Board.Views;

/// <summary>A plane from above.</summary>
public sealed class PlaneViewOnTrack : APlaneView
{
    protected override UnitViewType GetViewType() => UnitViewType.TopOnTrack;
}
