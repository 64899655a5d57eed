namespace Quor.Tutorials.References;

/// <summary>The slot at one place in board order.</summary>
public sealed class SlotReference : ACachedTutorialReference
{
    public int SlotIndex { get; init; }

    protected override SceneObject? Find() => CurrentBoard.Slots.ElementAtOrDefault(SlotIndex);
}

/// <summary>Where a unit is dropped to send it to the track.</summary>
public sealed class EarningAreaReference : ACachedTutorialReference
{
    public int ZoneIndex { get; init; }

    protected override SceneObject? Find() => GameMode.Current?.EarningArea is AEarningArea area
        ? area.InteractableZones.ElementAtOrDefault(ZoneIndex)?.SceneObject ?? area.SceneObject
        : null;
}

/// <summary>The first slot that holds a unit of the highest level on the board.</summary>
public sealed class HighestLevelSlot : ATutorialSceneObjectReference
{
    public static SlotController? Find() =>
        CurrentBoard.Slots.Where(slot => slot.UnitLevel is not null).MaxBy(slot => slot.UnitLevel);

    public override SceneObject? GetValue() => Find();
}

/// <summary>The second slot that holds a unit of the highest level on the board.</summary>
public sealed class HighestLevelCompatibleSlot : ATutorialSceneObjectReference
{
    public override SceneObject? GetValue() => HighestLevelSlot.Find() is { } highest
        ? CurrentBoard.Slots.FirstOrDefault(slot => slot != highest && slot.UnitLevel == highest.UnitLevel)
        : null;
}

/// <summary>A slot of the highest level of which there are two; a box counts as the unit in it.</summary>
public sealed class MergeableSlot : ATutorialSceneObjectReference
{
    /// <summary>Which of that level's slots, in board order; the last when there are fewer.</summary>
    public int Order { get; init; }

    public override SceneObject? GetValue() => CurrentBoard.Slots
        .GroupBy(slot => slot.UnitLevel ?? slot.Box?.UnitLevel ?? 0)
        .Where(level => level.Key >= 1
            && level.Key <= GameMode.Active.Economy.CurrentLastUnitLevelDiscovered && level.Count() >= 2)
        .MaxBy(level => level.Key)?
        .Take(Order + 1).Last();
}

/// <summary>The first slot that holds a unit box of one quality.</summary>
public sealed class UnitBoxFromShopReference : ATutorialSceneObjectReference
{
    public int BoxQuality { get; init; } = 1;

    public override SceneObject? GetValue() => CurrentBoard.Slots.FirstOrDefault(slot => slot.Box?.BoxQuality == BoxQuality);
}

/// <summary>The quick-buy button.</summary>
public sealed class UnitPurchaseButtonReference : ATutorialSceneObjectReferenceByType<UnitInstantBuyController>;

file static class CurrentBoard
{
    public static IReadOnlyList<SlotController> Slots => GameMode.Current?.SlotManager?.Slots ?? [];

    extension(SlotController slot)
    {
        public int? UnitLevel => (slot.Content as SlotUnitController)?.Level;

        public UnitBoxSO? Box => slot.Content?.AData as UnitBoxSO;
    }
}
