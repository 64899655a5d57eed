/*
 * Builds scrolling lists of a given height around one common frame. Scroller puts the content in a
 * masked viewport and sets a thumb beside it that follows the scroll position. ScrollList stacks
 * ready rows with a ColumnLayout, while RecycledList gives the same gap and margins to a
 * RecyclingList and lays fog over both ends.
 */
namespace Dudedu.Content.Kit;

/// <summary>Scrolling lists in a hollow, as wide as their column.</summary>
public static class Lists
{
    private const float RowGap = 10;

    private static readonly Insets RowMargins = new(12, 8, 18, 8);

    /// <summary>A column of rows; add more under its <c>Content</c>, which carries the <see cref="ColumnLayout"/>.</summary>
    public static ScrollView ScrollList(float height, params IEnumerable<SceneObject?> rows) =>
        Scroller(height, new ColumnLayout { Spacing = RowGap, Padding = RowMargins }.Hugging().Holding(rows));

    /// <summary>A list of any length whose rows come from its <c>Source</c>.</summary>
    public static RecyclingList RecycledList(float height)
    {
        var view = Scroller(height, new SceneObject());
        var (top, bottom) = (Fog(1, -5), Fog(0, 3));
        view.Holding(top.Rotated(180), bottom)
            .And(new VerticalScrollerFogController { ScrollRect = view, StartFog = top.LayoutRect, EndFog = bottom.LayoutRect });
        return view.With(new RecyclingList { ScrollView = view, Spacing = RowGap, Padding = RowMargins });
    }

    private static Image Fog(float edge, float offset)
    {
        // Both anchors lie on one edge and span the parent's width, so the size set next is
        // relative across and absolute in height: in a list 500 wide the fog is 474 by 26.
        var fog = Shape(Art.Sprite("ui/fog"), 0, 0).Named("Fog").Floating().Anchored(0, edge).At(0, offset);
        (fog.LayoutRect.AnchorMax, fog.LayoutRect.SizeDelta) = (new Vector2(1, edge), new Vector2(-26, 26));
        return fog;
    }

    private static ScrollView Scroller(float height, SceneObject content)
    {
        // Anchors on both top corners tie the content's width to the viewport's, and the pivot on
        // the top edge makes it grow downwards.
        content.Named("Content").Anchored(0, 1).Pivoted(0.5f, 1).LayoutRect.AnchorMax = Vector2.One;
        var viewport = new RectMask().Named("Viewport").Stretched(0, 6, 0, 4).Holding(content);
        var view = new ScrollView { Content = content.LayoutRect, Viewport = viewport.LayoutRect };
        // ScrollThumb sets the length on late frames, from 40 units up. As a child of the view,
        // not of the content, the thumb does not scroll away.
        var thumb = Shape(Surfaces.Capsule(Tone.Cream.Lip), 7, 0).Named("Thumb").Anchored(1, 1).Pivoted(1, 1);
        thumb.With(new ScrollThumb { View = view, Picture = thumb });
        return view.Named("List").Backed(Surfaces.Hollow).Sized(0, height).Wide().Holding(viewport, thumb);
    }
}
