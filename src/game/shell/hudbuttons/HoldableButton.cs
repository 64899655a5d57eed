namespace Assets.Scripts.Shell.HudButtons;

/// <summary>A button that reports, every frame, how long it has been held.</summary>
public sealed class HoldableButton : Button
{
    private double? _holdStartTime;

    /// <summary>Real seconds since the press; silent while the pointer is outside the button.</summary>
    public Signal<float> OnHoldDown { get; } = new();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        _holdStartTime ??= Time.RealSinceStart;
        StartRoutine(ReportHold());
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        _holdStartTime = null;
    }

    private IEnumerator ReportHold()
    {
        while (_holdStartTime is { } start)
        {
            if (IsHovered)
            {
                OnHoldDown.Dispatch((float)(Time.RealSinceStart - start));
            }

            yield return null;
        }
    }
}
