namespace Dudedu.Content.Shops;

/// <summary>Keeps a list as tall as its rows, so that it scrolls only when the screen has no room for them.</summary>
public sealed class ListFitter : Component
{
    public required ScrollView List { get; init; }

    public required float MaxHeight { get; init; }

    protected override void OnLateFrame()
    {
        var frame = LayoutRect.Rect.Height - List.Viewport.Rect.Height;
        var height = MathF.Min(List.Content.Rect.Height + frame, MaxHeight);
        if (MathF.Abs(height - LayoutRect.Rect.Height) > 1)
        {
            List.Sized(0, height).Position = 0;
        }
    }
}
