/*
 * Holds one shared set of switches, created when Current is first read. Creating it requests the
 * five remote values, and each callback overwrites only its own property, so answers may come in
 * any order or not at all. The instance is dropped when the runtime stops, so the next read asks
 * again.
 */
namespace Assets.Scripts.Board.Dropping;

/// <summary>The remote switches of dragging and merging; each keeps its default until an answer arrives.</summary>
internal sealed class DropSettings
{
    private static DropSettings? _current;

    static DropSettings() => Runtime.OnStop(() => _current = null);

    private DropSettings()
    {
        RemoteConfigFetcher.GetBool("allow_merge_units_on_track", value => AllowMergeUnitsOnTrack = value);
        RemoteConfigFetcher.GetBool("allow_drag_units_on_track", value => AllowDragUnitsOnTrack = value);
        RemoteConfigFetcher.GetBool("allow_merge_into_box", value => AllowMergeIntoBox = value);
        RemoteConfigFetcher.GetBool("allow_merge_tolerance_assist", value => AllowMergeToleranceAssist = value);
        RemoteConfigFetcher.GetFloat("merge_tolerance_angle", value => MergeAngleTolerance = value);
    }

    public static DropSettings Current => _current ??= new DropSettings();

    public bool AllowMergeUnitsOnTrack { get; private set; } = true;

    public bool AllowDragUnitsOnTrack { get; private set; } = true;

    public bool AllowMergeIntoBox { get; private set; } = true;

    public bool AllowMergeToleranceAssist { get; private set; } = true;

    /// <summary>
    /// In degrees to either side of the drag, so 90 accepts the whole half plane ahead of it.
    /// </summary>
    public float MergeAngleTolerance { get; private set; } = 90;
}
