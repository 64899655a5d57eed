/*
 * Hands out images from a list that only grows. Clear disables them all and rewinds the count,
 * after which each Next enables the following image, copying the last one when the list runs out.
 * Callers must therefore Clear before each new look, or its layers land on top of the old ones.
 */
namespace Assets.Scripts.Board.Views;

/// <summary>A pile of images in one place, which grows by copies of its first and keeps them for later looks.</summary>
public sealed class ImageLayers
{
    private readonly List<Image> _images;
    private int _used;

    private ImageLayers(Image first) => _images = [first];

    public static ImageLayers? From(Image? first) => first is null ? null : new ImageLayers(first);

    public void Clear()
    {
        _used = 0;
        _images.ForEach(static image => image.Enabled = false);
    }

    public Image Next()
    {
        // With two images in the list, the third call after Clear adds a copy and returns it; the
        // first two calls reuse what is there.
        if (_used == _images.Count)
        {
            _images.Add(CopyOf(_images[^1]));
        }

        _images[_used].Enabled = true;
        return _images[_used++];
    }

    /// <param name="isPainted">Whether the layer appears with the body's paint.</param>
    public Image Next(bool isPainted)
    {
        var image = Next();
        // Set on each call, since a reused layer may have served the other kind before.
        image.Get<BasePaintAnim>()?.Enabled = isPainted;
        return image;
    }

    private static Image CopyOf(Image original)
    {
        var copy = new Image { Material = PaintShaders.Shared, RaycastTarget = false, PreserveAspect = original.PreserveAspect };
        if (original.Get<BasePaintAnim>() is { } paint)
        {
            // A copy of a copy takes over the same ParamSource, so all layers follow the first
            // image's PaintAnim directly and not through a chain.
            copy.With(new LinkedPaintAnim { ParamSource = paint as PaintAnim ?? (paint as LinkedPaintAnim)?.ParamSource });
        }

        var (from, to) = (original.LayoutRect, copy.Named(original.Name).LayoutRect);
        (to.AnchorMin, to.AnchorMax, to.Pivot, to.SizeDelta) = (from.AnchorMin, from.AnchorMax, from.Pivot, from.SizeDelta);
        (to.AnchoredPosition, to.LocalScale, to.LocalRotation) = (from.AnchoredPosition, from.LocalScale, from.LocalRotation);
        to.SetParent(from.Parent, keepWorld: false);
        // Directly after the last layer among the siblings, so that it is drawn over it.
        to.SiblingIndex = from.SiblingIndex + 1;
        return copy;
    }
}
