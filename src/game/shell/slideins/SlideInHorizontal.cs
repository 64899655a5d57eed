/*
 * Records both end positions once, on creation, and then jumps or tweens the element between them,
 * so a later change of layout does not move either end.
 */
namespace Assets.Scripts.Shell.SlideIns;

/// <summary>Leaves towards the nearer side of the screen, by a little more than its own width.</summary>
public sealed class SlideInHorizontal : SlideIn
{
    private const float OutOffset = 50;

    private Vector2 _inPosition;
    private Vector2 _outPosition;

    protected override void OnCreate()
    {
        _inPosition = LayoutRect.AnchoredPosition;
        // A width of 200 gives a shift of 250, to the right when the world X is zero or more,
        // otherwise to the left.
        _outPosition = _inPosition.WithAddX((Transform.Position.X >= 0 ? 1 : -1) * (LayoutRect.SizeDelta.X + OutOffset));
    }

    protected override void SetStateInImpl() => LayoutRect.AnchoredPosition = _inPosition;

    protected override void SetStateOutImpl() => LayoutRect.AnchoredPosition = _outPosition;

    protected override Tween SlideInImpl() => LayoutRect.TweenAnchoredPosition(_inPosition, Duration);

    protected override Tween SlideOutImpl() => LayoutRect.TweenAnchoredPosition(_outPosition, Duration);
}
