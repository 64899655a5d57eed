namespace Assets.Scripts.Windows.Discovery;

/// <summary>A theme's stage in the new-unit window.</summary>
public sealed class BuildAnimTemplate : ParentViewBehaviour
{
    public required Image OldUnit1 { get; init; }
    public required Image OldUnit2 { get; init; }
    public Image? NextUnit { get; init; }

    /// <summary>Holds the new unit's view.</summary>
    public required Transform BuildWrapper { get; init; }

    public required BuildAnimController BuildAnimController { get; init; }

    /// <summary>Hears "Open", "Complete" and "Reset", and activates the build controller after the merge.</summary>
    public Animator? MergeAnim { get; init; }

    public Label? UnitName { get; init; }
    public CurrencyDisplay? EarningsPerSecond { get; init; }
}
