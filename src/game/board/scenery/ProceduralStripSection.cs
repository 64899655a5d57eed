namespace Assets.Scripts.Board.Scenery;

/// <summary>One piece of scrolling scenery, placed by its right edge, which is measured from its parent's left edge.</summary>
public sealed class ProceduralStripSection : Component
{
    /// <summary>The piece is about to scroll in anew.</summary>
    public Signal SignalOnResetState { get; } = new();

    public Image? Image { get; init; }

    /// <summary>Lets this piece move at another speed than the rest.</summary>
    public float SpeedMultiplier { get; set; } = 1;

    public float RightEdgePosition => LayoutRect.AnchoredPosition.X;

    public float Width => LayoutRect.Rect.Width;

    public float LeftEdgePosition => RightEdgePosition - Width;

    public void MoveRightBy(float deltaPos) => LayoutRect.AnchoredPosition += new Vector2(deltaPos * SpeedMultiplier, 0);

    public void SetRightEdgePosition(float pos)
    {
        LayoutRect.Pivot = LayoutRect.Pivot with { X = 1 };
        LayoutRect.AnchoredPosition = LayoutRect.AnchoredPosition with { X = pos };
    }

    public void SetTexture(Sprite sprite, bool overrideSize = false, Vector2 size = default)
    {
        Image?.Sprite = sprite;
        Image?.LayoutRect.SizeDelta = overrideSize ? size : sprite.Size;
    }

    public void ResetState() => SignalOnResetState.Dispatch();

    protected override void OnCreate() => this.Anchored(0, 0.5f);
}
