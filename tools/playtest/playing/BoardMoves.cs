namespace Dudedu.Playtest;

/// <summary>What a player sees on the board and does with it. Slots are counted from 0, in reading order.</summary>
public static class BoardMoves
{
    /// <summary>The middles of the track's four sides, y up.</summary>
    private static readonly Vector2[] TrackSides = [new(105, 630), new(615, 630), new(360, 1000), new(360, 258)];

    /// <summary>A configuration under which nothing lands on the board, or points at it, by itself.</summary>
    public static RemoteValues Undisturbed { get; } = RemoteValues.Shipped
        .With("free_unit_box_frequency", 3600)
        .With("promo_code_min_unit_lvl", 999)
        .With("boost_box", new { SpawnIntervalMin = 3600, SpawnIntervalMax = 3600 })
        .With("help_hand_config", new { Interval = 9999 });

    extension(Player player)
    {
        /// <summary>The level of the unit in each slot, boxed or not; 0 where there is none.</summary>
        public int[] Levels => [.. GameMode.Active.Board.Slots.Select(slot => slot.Content?.AData?.HeldUnitLevel ?? 0)];

        public int UnitsOnTrack => GameMode.Active.EarningArea!.GetNumberOfUnitsOnRoad();

        public SlotController Slot(int index) => GameMode.Active.Board.GetSlotController(index);

        /// <summary>Drags one slot onto another and waits for what lands there to settle.</summary>
        public void DragSlot(int from, int to)
        {
            player.Drag(player.Slot(from), player.Slot(to));
            player.Wait(0.9);
        }

        /// <summary>Drags a unit to a side of the track on the way to which no equal unit would catch it.</summary>
        public void SendToTrack(int index)
        {
            var slot = player.Slot(index);
            var start = Projection.WorldToScreen(Camera.Main, slot.Transform.Position);
            var side = TrackSides.Cast<Vector2?>().FirstOrDefault(point => !GameMode.Active.SlotInteractionManager
                .TryGetCompatibleSlotWithinTolerance(
                    slot, new PointerEvent { PressPosition = start, Position = point!.Value }, out _));
            player.Press(slot);
            player.MoveTo(side ?? throw new PlaytestFailure($"The unit in slot {index} would merge on every way to the track."));
            player.Release();
        }

        public void DragToBin(int index)
        {
            player.Press(player.Slot(index));
            player.MoveTo(Pointer.Position + new Vector2(Pointer.DragThreshold * 2, 0));
            player.MoveTo("Bin");
            player.Release();
        }
    }
}
