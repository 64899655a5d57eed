namespace Assets.Scripts.Shell.UnitProgress;

public enum NextUnitProgressBarType
{
    None,
    Circular,
    Horizontal,
}

/// <summary>One form of the next-unit bar, and where it leaves room for the board.</summary>
public sealed record NextUnitProgressBarPreset(
    NextUnitProgressBarType Type, SceneObject? ProgressBar, Vector3 SlotsLayoutPosition, Vector2 SlotsLayoutSize);

/// <summary>Shows one form of the next-unit bar and fits the board to it.</summary>
public sealed class NextUnitProgressBarSwitcher : AViewBehaviour
{
    private const NextUnitProgressBarType ProgressBarType = NextUnitProgressBarType.Horizontal;

    public IReadOnlyList<NextUnitProgressBarPreset> Presets { get; init; } = [];

    public void ApplyPreset(NextUnitProgressBarType type)
    {
        foreach (var preset in Presets)
        {
            preset.ProgressBar?.SetActive(preset.Type == type);
            if (preset.Type == type && GameMode.Current?.SlotManager is { } board)
            {
                board.LayoutRect.AnchoredPosition = preset.SlotsLayoutPosition.XY();
                board.LayoutRect.SizeDelta = preset.SlotsLayoutSize;
            }
        }
    }

    protected override void OnShow() => ApplyPreset(ProgressBarType);
}
