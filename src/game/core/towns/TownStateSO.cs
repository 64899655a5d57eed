/*
 * Keeps the towns, their parcels and the prestige bonuses in the save. The world object has a save
 * signal of its own, which is linked to MarkChanged so that a request raised there marks this
 * object as changed. That link must be made whenever a world appears, by generating or by loading,
 * and undone before the world is dropped. Most queries accept a missing world or town and then
 * give an empty result.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Assets.Scripts.Core.Towns;

public enum PrestigeUpgradeType
{
    EarningsPercentage = 1,
    UnitPriceDiscount,
    Speed,
    OfflineEarningsMaxHourlyBonus,
    Autoplay,
    TurboTime,
    FreeDiamondsBonusAmount,
    UpgradesDiscount,
    QuestBonus,
}

/// <summary>The saved towns and the bonuses they have given. The game has no town screens; it only reads the bonuses.</summary>
public sealed class TownStateSO : AGameSaveObject
{
    [JsonProperty("town_world_state_saved_data")] private TownWorldStateSaveData? _townWorldStateSaveData;
    [JsonProperty("keys_bought")] private int _numKeysBoughtForDia;
    /// <summary>
    /// Without a name in the attribute the field's own name is the JSON key, so renaming one of
    /// these fields loses its saved value.
    /// </summary>
    [JsonProperty] private float _prestigeEarningsPercentageUpgradeValue;
    [JsonProperty] private float _prestigeUnitPriceDiscountUpgradeValue;
    [JsonProperty] private float _prestigeSpeedUpgradeValue;
    [JsonProperty] private float _prestigeOfflineEarningsMaxHourlyBonusUpgradeValue;
    [JsonProperty] private float _prestigeAutoplayUpgradeValue;
    [JsonProperty] private float _prestigeTurboTimeUpgradeValue;
    [JsonProperty] private float _prestigeFreeDiamondsBonusAmountUpgradeValue;
    [JsonProperty] private float _prestigeUpgradesDiscountUpgradeValue;
    [JsonProperty] private float _prestigeQuestBonusUpgradeValue;

    public TownWorldStateSaveData? GetTownWorld => _townWorldStateSaveData;
    public int NumKeysBoughtForDia { get => _numKeysBoughtForDia; set => Set(ref _numKeysBoughtForDia, value); }

    public override void WriteDefaults()
    {
        // Must come before the field is cleared, since the signal is reached through it; otherwise
        // the old world could still mark this object as changed.
        UnlinkSlotSignal();
        _townWorldStateSaveData = null;
    }

    public float GetBonus(PrestigeUpgradeType type) => Bonus(type);

    /// <summary>
    /// Passes on the chosen field itself, by reference, so Set can compare and write it without a
    /// switch of its own.
    /// </summary>
    public void SetBonus(PrestigeUpgradeType type, float value) => Set(ref Bonus(type), value);

    /// <summary>Gives every defined town a record, unless there is a world already.</summary>
    public void GenerateWorldSaveFiles(TownWorldDefinition worldDefinition)
    {
        if (_townWorldStateSaveData is not null)
        {
            return;
        }

        _townWorldStateSaveData = new TownWorldStateSaveData();
        for (var id = 0; id < worldDefinition.GetAmountOfDefinedTowns(); id++)
        {
            // An id without a definition gets no record, so the keys in Towns may have gaps.
            if (worldDefinition.TryGetTownDefinition(id) is { } town)
            {
                // The spread makes a new array, so opening a lock in the save leaves the
                // definition as it is.
                _townWorldStateSaveData.Towns[id] = new TownStateSaveData { TownID = id, Locks = [.. town.PreunlockedLocks] };
            }
        }

        // Linked before SaveAll, or the first save request would have no listener here.
        LinkSlotSignal();
        SaveAll();
    }

    /// <summary>Opens every lock that the definition now has open from the start.</summary>
    public void RegenerateWithUpdatedDefinition(TownWorldDefinition worldDefinition)
    {
        foreach (var town in _townWorldStateSaveData?.GetAllTownsSaveData() ?? [])
        {
            var open = worldDefinition.TryGetTownDefinition(town.TownID)?.PreunlockedLocks ?? [];
            // The shorter array sets the end, so a definition with more or fewer locks than the
            // save causes no index error.
            for (var i = 0; i < Math.Min(open.Length, town.Locks.Length); i++)
            {
                // Or can only open a lock: saved true, false, false with defined false, true
                // becomes true, true, false.
                town.Locks[i] |= open[i];
            }
        }

        SaveAll();
    }

    /// <summary>
    /// Goes through the world's signal, so nothing happens while there is no world.
    /// </summary>
    public void SaveAll() => _townWorldStateSaveData?.SignalOnSaveRequest.Dispatch();

    /// <summary>
    /// The list is new at each call, but its records are the saved ones, so changing a record
    /// changes the save data.
    /// </summary>
    public List<TownParcelStateSaveData> GetAllEntriesInTheTown(int townID) => ParcelsOf(townID)?.Values.ToList() ?? [];

    public List<TownParcelStateSaveData> GetAllEntriesInTheWorld() => _townWorldStateSaveData?.GetAllEntries() ?? [];

    public bool GetParcelStateSaveData(int townID, int parcelID, [NotNullWhen(true)] out TownParcelStateSaveData? parcel)
    {
        // A missing world, town or parcel gives null alike, and so false.
        parcel = ParcelsOf(townID)?.GetValueOrDefault(parcelID);
        return parcel is not null;
    }

    public void AddParcelSaveDataEntry(int townID, TownParcelStateSaveData dataToSave, bool save)
    {
        // Replaces a record with the same ParcelID. If the world or town is missing, the
        // assignment is skipped without an error.
        ParcelsOf(townID)?[dataToSave.ParcelID] = dataToSave;
        if (save)
        {
            // With save false the record is in memory only until something else marks the object
            // as changed.
            MarkChanged();
        }
    }

    private Dictionary<int, TownParcelStateSaveData>? ParcelsOf(int townID) =>
        _townWorldStateSaveData?.Towns.GetValueOrDefault(townID)?.Parcels;

    private void LinkSlotSignal() => _townWorldStateSaveData?.SignalOnSaveRequest.AddListener(MarkChanged);

    private void UnlinkSlotSignal() => _townWorldStateSaveData?.SignalOnSaveRequest.RemoveListener(MarkChanged);

    /// <summary>
    /// Json.NET fills the field directly, so the link to a loaded world has to be made here;
    /// without a saved world it does nothing.
    /// </summary>
    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LinkSlotSignal();

    /// <summary>
    /// Returns the field by reference, so reading and writing share this one mapping. A new
    /// PrestigeUpgradeType needs a field and a case here, or both GetBonus and SetBonus throw for
    /// it.
    /// </summary>
    private ref float Bonus(PrestigeUpgradeType type)
    {
        switch (type)
        {
            case PrestigeUpgradeType.EarningsPercentage: return ref _prestigeEarningsPercentageUpgradeValue;
            case PrestigeUpgradeType.UnitPriceDiscount: return ref _prestigeUnitPriceDiscountUpgradeValue;
            case PrestigeUpgradeType.Speed: return ref _prestigeSpeedUpgradeValue;
            case PrestigeUpgradeType.OfflineEarningsMaxHourlyBonus: return ref _prestigeOfflineEarningsMaxHourlyBonusUpgradeValue;
            case PrestigeUpgradeType.Autoplay: return ref _prestigeAutoplayUpgradeValue;
            case PrestigeUpgradeType.TurboTime: return ref _prestigeTurboTimeUpgradeValue;
            case PrestigeUpgradeType.FreeDiamondsBonusAmount: return ref _prestigeFreeDiamondsBonusAmountUpgradeValue;
            case PrestigeUpgradeType.UpgradesDiscount: return ref _prestigeUpgradesDiscountUpgradeValue;
            case PrestigeUpgradeType.QuestBonus: return ref _prestigeQuestBonusUpgradeValue;
            default: throw new ArgumentException("unknown type");
        }
    }
}
