namespace Dudedu.Playtest;

/// <summary>The pacing bot's moves on the board. Each tells whether there was such a move to make.</summary>
internal sealed class BoardPlay(Player player)
{
    /// <summary>A unit further below the best earns too little to be worth the drag.</summary>
    private const int WorthwhileLevels = 3;

    private static IReadOnlyList<SlotController> Slots => GameMode.Active.Board.Slots;

    private static IEnumerable<SlotController> Units => Slots.Where(slot => slot.Content is SlotUnitController);

    public static bool HasRoom => !GameMode.Active.UnitStore.AreSlotsFull();

    public bool Merge()
    {
        if (Units.FirstOrDefault(slot => slot.IsCurrentlyDraggable() && Slots.Any(other => other.WouldMerge(slot))) is { } from)
        {
            player.Drag(from, Slots.First(other => other.WouldMerge(from)));
            return true;
        }

        return Tap(Units.FirstOrDefault(slot => IsRacing(slot) && !slot.IsCurrentlyDraggable() && HasTwin(slot)));
    }

    public bool OpenBox(bool special) => Tap(Slots.FirstOrDefault(slot => slot.IsCurrentlyClickable() && slot.Content switch
    {
        UnitBoxController => true,
        BoostBoxController or PromoCodeBoxController => special,
        _ => false,
    }));

    /// <summary>Sends the best parked unit out, or first calls back a worse one that holds its place.</summary>
    public bool Race()
    {
        var best = Units.Where(slot => !IsRacing(slot) && !HasTwin(slot)).MaxBy(LevelOf);
        if (best is null || !best.IsCurrentlyDraggable() || ABaseEarningArea.DisableTrackInteraction
            || GameMode.Active.EarningArea is not AEarningArea track)
        {
            return false;
        }

        if (LevelOf(best) < Units.Max(LevelOf) - WorthwhileLevels)
        {
            return false;
        }

        if (track.IsFull())
        {
            return Tap(Units.Where(slot => IsRacing(slot) && LevelOf(slot) < LevelOf(best)).MinBy(LevelOf));
        }

        player.SendToTrack(Slots.Index().First(entry => entry.Item == best).Index);
        return true;
    }

    /// <summary>Throws away a box that will not be opened or, on a board without a pair or a gap, the lowest unit.</summary>
    public bool Tidy(bool keepSpecialBoxes)
    {
        var unwanted = Slots.FirstOrDefault(slot => slot.Content is RateBoxController
            || (slot.Content is PromoCodeBoxController && !keepSpecialBoxes));
        if (unwanted is null && Units.Count() == Slots.Count && !Units.Any(HasTwin))
        {
            unwanted = Units.MinBy(LevelOf)!;
            if (IsRacing(unwanted))
            {
                return Tap(unwanted);
            }
        }

        if (unwanted?.IsCurrentlyDraggable() != true)
        {
            return false;
        }

        player.DragToBin(Slots.Index().First(entry => entry.Item == unwanted).Index);
        return true;
    }

    private static int LevelOf(SlotController slot) => slot.Content?.AData?.HeldUnitLevel ?? 0;

    private static bool IsRacing(SlotController slot) => UnitSlotsByLevel.IsOnTrack(slot);

    private static bool HasTwin(SlotController slot) => Slots.Any(other => other != slot && LevelOf(other) == LevelOf(slot));

    private bool Tap(SlotController? slot)
    {
        if (slot is not null)
        {
            player.Tap(slot);
        }

        return slot is not null;
    }
}
