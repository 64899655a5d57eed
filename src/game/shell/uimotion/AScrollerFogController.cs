/*
 * Scales each fog along the scroll axis by the amount of content hidden beyond its end, measured
 * afresh from the scroll view on each scroll event while the component is enabled.
 */
namespace Assets.Scripts.Shell.UiMotion;

/// <summary>Grows a fog at each end of a list beyond which content is hidden.</summary>
public abstract class AScrollerFogController(Axis axis, Vector2 fogPivot) : Component
{
    public required ScrollView ScrollRect { get; init; }

    /// <summary>How much hidden content gives a fog its full size.</summary>
    public float ThresholdOverflow { get; init; } = 10;

    public LayoutRect? StartFog { get; init; }

    public LayoutRect? EndFog { get; init; }

    protected override void OnCreate()
    {
        StartFog?.Pivot = fogPivot;
        EndFog?.Pivot = fogPivot;
    }

    protected override void OnEnable()
    {
        ScrollRect.Scrolled.AddListener(OnScrollPosChanged);
        // Enabling need not cause a scroll event, so the fogs are set once here, at the end of the
        // frame.
        this.InvokeOnEndOfFrame(() => OnScrollPosChanged(ScrollRect.NormalizedPosition));
    }

    protected override void OnDisable() => ScrollRect.Scrolled.RemoveListener(OnScrollPosChanged);

    private void OnScrollPosChanged(float normalizedPosition)
    {
        StartFog?.LocalScale = ScaleFor(ScrollRect.Position);
        EndFog?.LocalScale = ScaleFor(ScrollRect.Range - ScrollRect.Position);
    }

    /// <summary>
    /// With a threshold of 10, 4 hidden units give a scale of 0.4 along the axis; a pull beyond the
    /// end makes the amount negative and gives 0.
    /// </summary>
    private Vector3 ScaleFor(float hidden) => Vector3.One.WithElement((int)axis, Maths.Clamp01(hidden / ThresholdOverflow));
}

public sealed class HorizontalScrollerFogController() : AScrollerFogController(Axis.Horizontal, new Vector2(0, 0.5f));

public sealed class VerticalScrollerFogController() : AScrollerFogController(Axis.Vertical, new Vector2(0.5f, 0));
