/*
 * Keeps the saved towns by town id and answers questions across them. Reading the status of an
 * unknown town falls back to starting values, but adding points needs the town to exist. Saving is
 * left to whoever listens to SignalOnSaveRequest.
 */
using Newtonsoft.Json;

namespace Assets.Scripts.Core.Towns;

/// <summary>The saved progress of all towns.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class TownWorldStateSaveData
{
    private const int PointsWithinStatusLevel = 9;

    [JsonProperty("towns")] public Dictionary<int, TownStateSaveData> Towns { get; } = [];
    [JsonProperty("currently_opened_town")] public int CurrentlyOpenedTown { get; set; }

    public Signal SignalOnSaveRequest { get; } = new();

    public int GetStatusPoints(int townID) => Towns.GetValueOrDefault(townID)?.StatusPoints ?? 0;

    public int GetStatusLevel(int townID) => Towns.GetValueOrDefault(townID)?.StatusLevel ?? 1;

    /// <summary>
    /// A single town without parcels makes this false, since AllBuildingsOnMaxLevel asks for at
    /// least one.
    /// </summary>
    public bool AllTownsHaveAllBuildingsMaxedOut() => Towns.Values.All(town => town.AllBuildingsOnMaxLevel());

    /// <summary>
    /// The list is new but its entries are the live objects, so changing one changes the save.
    /// </summary>
    public List<TownStateSaveData> GetAllTownsSaveData() => [.. Towns.Values];

    public List<TownParcelStateSaveData> GetAllEntries() => [.. Towns.Values.SelectMany(town => town.Parcels.Values)];

    public void AddStatusPoints(int townID, int amount)
    {
        // Throws for a town that is not in the dictionary, before anything has changed.
        var town = Towns[townID];
        town.StatusPoints += amount;
        var levelUp = town.StatusPoints > PointsWithinStatusLevel;
        town.StatusLevel += levelUp ? 1 : 0;
        DudeduGame.EventAggregator?.Trigger(new EventOnTownStatusPointsChanged(town.StatusPoints, levelUp, Animate: true));
        SignalOnSaveRequest.Dispatch();
    }
}
