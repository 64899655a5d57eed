namespace Dudedu.Content.Kit;

/// <summary>The mark at the right edge of a list that shows which part of it is in sight.</summary>
internal sealed class ScrollThumb : Component
{
    private const float EndMargin = 18;
    private const float SideMargin = 5;
    private const float ShortestLength = 40;

    public required ScrollView View { get; init; }
    public required Image Picture { get; init; }

    protected override void OnLateFrame()
    {
        Picture.Enabled = View.Range > 0;
        if (View.Range > 0)
        {
            var track = View.LayoutRect.Size.Y - 2 * EndMargin;
            var length = MathF.Max(ShortestLength, track * View.Viewport.Size.Y / View.Content.Size.Y);
            var travelled = (track - length) * Maths.Clamp01(View.Position / View.Range);
            LayoutRect.SizeDelta = LayoutRect.SizeDelta with { Y = length };
            LayoutRect.AnchoredPosition = new Vector2(-SideMargin, -EndMargin - travelled);
        }
    }
}
