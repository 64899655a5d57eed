/*
 * Writes a set of optional layout values to one target rectangle when a conditional action runs
 * it. Each value is tested for null on its own, so a zero vector is still written. Anchors and
 * pivot are set first, then position and size.
 */
namespace Quor.Conditions;

/// <summary>Changes the chosen properties of a layout rectangle; those left null stay as they are.</summary>
public sealed class ChangeRectTransform : AConditionalAction
{
    public LayoutRect? Target { get; init; }

    public Vector2? AnchorMin { get; init; }

    public Vector2? AnchorMax { get; init; }

    public Vector2? Pivot { get; init; }

    public Vector2? AnchoredPosition { get; init; }

    /// <summary>Applied only together with <see cref="AnchoredPosition"/>.</summary>
    public float? AnchoredPositionZ { get; init; }

    public Vector2? SizeDelta { get; init; }

    public override bool TryExecute()
    {
        if (Target == null)
        {
            return false;
        }

        if (AnchorMin is { } anchorMin)
        {
            Target.AnchorMin = anchorMin;
        }

        if (AnchorMax is { } anchorMax)
        {
            Target.AnchorMax = anchorMax;
        }

        if (Pivot is { } pivot)
        {
            Target.Pivot = pivot;
        }

        if (AnchoredPosition is { } position)
        {
            Target.AnchoredPosition = position;
            // LocalPosition is read back after AnchoredPosition was written, so that only Z is
            // replaced and X and Y stay as that step left them.
            if (AnchoredPositionZ is { } z)
            {
                Target.LocalPosition = Target.LocalPosition with { Z = z };
            }
        }

        if (SizeDelta is { } sizeDelta)
        {
            Target.SizeDelta = sizeDelta;
        }

        // Reports true whenever there is a target, even if every property was null and nothing
        // changed.
        return true;
    }
}
