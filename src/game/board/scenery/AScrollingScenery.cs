namespace Assets.Scripts.Board.Scenery;

/// <summary>Scrolls pieces from left to right without end, reusing those that have left the view.</summary>
public abstract class AScrollingScenery : Component
{
    private readonly Queue<ProceduralStripSection> _pooled = [];
    private readonly List<ProceduralStripSection> _active = [];

    /// <summary>Canvas units a second.</summary>
    public required AReferencedFloat SpeedSource { get; init; }

    public required LayoutRect VisibleRect { get; init; }

    protected float RightVisibleEdge => VisibleRect.Rect.Width;

    /// <summary>Makes the piece that goes to the left of the newest one, or at the right edge when there is none.</summary>
    protected abstract ProceduralStripSection SpawnNext(ProceduralStripSection? newest);

    protected ProceduralStripSection Take(ITemplate<ProceduralStripSection> template) =>
        _pooled.TryDequeue(out var piece) ? piece : template.Instantiate(Transform);

    protected override void OnFrame()
    {
        var step = Time.Delta * SpeedSource.Value;
        foreach (var piece in _active)
        {
            piece.MoveRightBy(step);
        }

        while (_active is [var oldest, ..] && oldest.LeftEdgePosition > RightVisibleEdge)
        {
            _pooled.Enqueue(oldest);
            _active.RemoveAt(0);
        }

        for (var newest = _active.Count > 0 ? _active[^1] : null; newest is null || newest.RightEdgePosition > 0;)
        {
            var next = SpawnNext(newest);
            if (next.RightEdgePosition >= newest?.RightEdgePosition)
            {
                // Without width or gap no number of pieces would reach the left edge.
                next.SetRightEdgePosition(RightVisibleEdge + next.Width + 1);
                _pooled.Enqueue(next);
                return;
            }

            _active.Add(newest = next);
        }
    }
}
