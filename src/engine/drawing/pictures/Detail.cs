namespace Dudedu.Engine.Drawing;

/// <summary>Chooses among a few fixed resolutions, so that things that grow and shrink are not rasterised every frame.</summary>
internal static class Detail
{
    /// <summary>Art has this many pixels for each one shown, which keeps it crisp when it lies between pixels or turns.</summary>
    public const float Oversampling = 1.5f;

    private const float LeastStep = 1f / 8;
    private const float GreatestStep = 16f;

    /// <summary>How far beyond a step a thing may grow before the next one is taken.</summary>
    private const float Tolerance = 1.35f;

    /// <summary>The power of two that serves a thing shown at this multiple of its natural size.</summary>
    public static float Step(float magnification)
    {
        var step = LeastStep;
        while (step * Tolerance < magnification && step < GreatestStep)
        {
            step *= 2;
        }

        return step;
    }
}
