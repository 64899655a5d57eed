/*
 * Takes over the fill settings of Source on the first frame, then sets the amount of Fill every
 * frame so that both edges share one world coordinate, even if the images differ in size or place.
 */
namespace Assets.Scripts.Shell.Geometry;

/// <summary>Keeps the edge of one filled image level, on screen, with the edge of another.</summary>
public sealed class LinkedFill : Component
{
    public required Image Fill { get; init; }

    public required Image Source { get; init; }

    protected override void OnFirstFrame()
    {
        (Fill.FillMethod, Fill.FillCenter, Fill.FillOrigin) = (Source.FillMethod, Source.FillCenter, Source.FillOrigin);
        if (Source.FillMethod is not (FillMethod.Horizontal or FillMethod.Vertical))
        {
            Enabled = false;
            throw new NotSupportedException("fill method not supported");
        }
    }

    protected override void OnFrame()
    {
        var (source, fill, amount) = (EdgesOf(Source), EdgesOf(Fill), Source.FillAmount);
        // A source from 0 to 100 at 0.5 has its edge at 50, so a fill from 0 to 200 gets 0.25.
        // Empty and full are passed on without regard to the rectangles.
        Fill.FillAmount = amount is <= 0 or >= 1
            ? Maths.Clamp01(amount)
            : Maths.InverseLerp(fill.Start, fill.End, Maths.Lerp(source.Start, source.End, amount));
    }

    private (float Start, float End) EdgesOf(Image image)
    {
        var rect = image.LayoutRect.WorldRect;
        return Source.FillMethod == FillMethod.Horizontal
            ? Source.FillOrigin == FillOrigin.Right ? (rect.XMax, rect.XMin) : (rect.XMin, rect.XMax)
            : Source.FillOrigin == FillOrigin.Top ? (rect.YMax, rect.YMin) : (rect.YMin, rect.YMax);
    }
}
