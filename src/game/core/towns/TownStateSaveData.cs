/*
 * Holds the saved state of a town and its parcels, where only properties marked with a JSON name
 * are written. A town owns its parcels in a dictionary, and answers about the whole town are
 * worked out from the stored flags on each call. Opening a lock asks for a save straight away,
 * while showing an upgrade button is announced through an event.
 */
using Newtonsoft.Json;

namespace Assets.Scripts.Core.Towns;

/// <summary>The saved progress of one town.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class TownStateSaveData
{
    [JsonProperty("town_id")] public int TownID { get; init; }
    [JsonProperty("name")] public string? NameOverride { get; set; }

    /// <summary>True for a lock that is open.</summary>
    [JsonProperty("locks")] public bool[] Locks { get; init; } = [];

    /// <summary>
    /// Starts at 1, the same level that GetStatusLevel reports for a town with no saved entry.
    /// </summary>
    [JsonProperty("status_level")] public int StatusLevel { get; set; } = 1;
    [JsonProperty("status_points")] public int StatusPoints { get; set; }
    [JsonProperty("tools_spend_after_town_completation_level")] public double ToolsSpentAfterCompletion { get; set; }
    [JsonProperty("parcels")] public Dictionary<int, TownParcelStateSaveData> Parcels { get; } = [];

    /// <summary>
    /// One closed lock is enough to lock the town; an empty array holds no false, so a town without
    /// locks is open.
    /// </summary>
    public bool IsLocked() => Locks.Contains(false);

    public void UnlockLock(int index)
    {
        // The index must lie within Locks: any other throws here, before a save is requested.
        Locks[index] = true;
        SaveData.TownState?.SaveAll();
    }

    /// <summary>
    /// The count check matters because All is true for an empty collection, which would make a town
    /// with no parcels look finished.
    /// </summary>
    public bool AllBuildingsOnMaxLevel() => Parcels.Count > 0 && Parcels.Values.All(parcel => parcel.IsMaxedOut);

    /// <summary>Shows one more upgrade button: from the front while the last one is hidden, else from the back.</summary>
    public void AllowNextUpgBtnShowing()
    {
        // Sorted by id because a dictionary promises no order, and both searches below depend on
        // front and back.
        var parcels = Parcels.Values.OrderBy(parcel => parcel.ParcelID).ToList();
        var next = parcels is [.., { HasUpgBtnHidden: true }]
            ? parcels.Find(parcel => parcel.HasUpgBtnHidden)
            : parcels.FindLast(parcel => parcel.HasUpgBtnHidden);
        if (next is not null)
        {
            next.HasUpgBtnHidden = false;
            DudeduGame.EventAggregator?.Trigger(new EventOnNextUpgBtnShowingAllowed(next.ParcelID));
        }
    }
}

public enum TownParcelState
{
    /// <summary>
    /// Numbering starts at 1, so FINISHED is 3 and the default value 0 names no state.
    /// </summary>
    EMPTY = 1,
    UNDER_CONSTRUCTION,
    FINISHED,
}

public enum TownParcelUpgradeButtonState
{
    HIDDEN = 1,
    IDLE,
    READY,
    HAMMER,
}

/// <summary>The saved progress of one building.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class TownParcelStateSaveData(int parcelID, TownParcelState parcelState, bool hasUpgBtnHidden)
{
    [JsonProperty("parcel_id")] public int ParcelID { get; init; } = parcelID;
    [JsonProperty("parcel_state")] public TownParcelState ParcelState { get; set; } = parcelState;
    [JsonProperty("current_level")] public int CurrentLevel { get; set; }
    [JsonProperty("tools_spend_on_current_level")] public double ToolsSpentOnCurrentLevel { get; set; }
    [JsonProperty("is_maxed_out")] public bool IsMaxedOut { get; set; }
    /// <summary>
    /// True means hidden, although the JSON key speaks of allowed; anything that reads the saved
    /// text must not invert it.
    /// </summary>
    [JsonProperty("has_upg_btn_allowed")] public bool HasUpgBtnHidden { get; set; } = hasUpgBtnHidden;
    [JsonProperty("has_pending_upgrade")] public bool HasPendingUpgrade { get; set; }
}
