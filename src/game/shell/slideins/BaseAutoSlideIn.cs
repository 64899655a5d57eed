namespace Assets.Scripts.Shell.SlideIns;

/// <summary>Times a slide-in by its place on the screen: in from the top left, out from the bottom right.</summary>
public class BaseAutoSlideIn : AViewBehaviour
{
    public required SlideIn SlideIn { get; init; }

    /// <summary>Seconds of delay across the whole width and the whole height of the canvas.</summary>
    public Vector2 DefaultMultiplierByAxis { get; init; } = new(0.12f, 0.33f);

    public float ExtraSlideInDelay { get; init; }

    protected virtual Vector2 MultiplierByAxis => DefaultMultiplierByAxis;

    protected virtual float AdditionalSlideInDelay => 0;

    public void InitDelays()
    {
        if (GetInParent<Canvas>() is not { } canvas)
        {
            return;
        }

        var area = canvas.LayoutRect.WorldRect;
        var centre = LayoutRect.WorldRect.Center;
        var place =
            new Vector2(Maths.InverseLerp(area.XMin, area.XMax, centre.X), Maths.InverseLerp(area.YMax, area.YMin, centre.Y));
        var extra = ExtraSlideInDelay + AdditionalSlideInDelay;
        SlideIn.SlideInDelay = extra + Vector2.Dot(place, MultiplierByAxis);
        SlideIn.SlideOutDelay = (Vector2.Dot(Vector2.One - place, MultiplierByAxis) - extra) / 2;
    }
}
