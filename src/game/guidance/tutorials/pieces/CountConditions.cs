namespace Assets.Scripts.Tutorials.Conditions;

/// <summary>Compares a count that may not be known yet.</summary>
public abstract class ACountCondition : AIntCondition
{
    protected abstract int? Count { get; }

    protected override bool TryGetValue(out int value)
    {
        var count = Count;
        value = count ?? 0;
        return count is not null;
    }
}

/// <summary>The highest unit level ever discovered in the current mode.</summary>
public sealed class LastUnitLevelDiscovered : ACountCondition
{
    protected override int? Count => GameMode.Current?.Economy.LifetimeLastUnitLevelDiscovered;
}

/// <summary>The videos watched for mystery-box keys.</summary>
public sealed class NumMysteryBoxesOpened : ACountCondition
{
    protected override int? Count => SaveData.IsLoaded ? SaveData.App.TotalMysteryBoxAdsWatched : null;
}

/// <summary>The slots that hold a unit, in a box or not.</summary>
public sealed class NumSlotOccupiedWithUnits : ACountCondition
{
    protected override int? Count =>
        GameMode.Current?.SlotManager?.Slots.Count(slot => slot.Content is SlotUnitController or UnitBoxController);
}

/// <summary>How often a feature's window was opened.</summary>
public sealed class NumTimesFeatureVisited : ACountCondition
{
    public required string FeatureID { get; init; }

    protected override int? Count => SaveData.IsLoaded ? SaveData.App.GetFeatureVisitData(FeatureID).NumTimesVisited : null;
}

/// <summary>How many units of one level were bought.</summary>
public sealed class NumUnitsBoughtAtLevel : ACountCondition
{
    public int UnitLevel { get; init; } = 1;

    protected override int? Count => GameMode.Current?.Economy.GetNumUnitsBought(UnitLevel);
}

/// <summary>The units out on the track.</summary>
public sealed class NumUnitsOnRoad : ACountCondition
{
    protected override int? Count => GameMode.Current?.EarningArea?.GetNumberOfUnitsOnRoad();
}
