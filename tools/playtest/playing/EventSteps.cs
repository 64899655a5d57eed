namespace Dudedu.Playtest;

/// <summary>What a player does about live-ops events.</summary>
public static class EventSteps
{
    /// <summary>Starts the named event as soon as the game is up.</summary>
    public static RemoteValues WithEvent(this RemoteValues remote, string id) => remote
        .With("event_unlock_delay_days", 0)
        .With("event_priority_order", $"[\"{id}\"]");

    extension(Player player)
    {
        /// <summary>Taps the event button, which leads into the event or back out of it.</summary>
        public void ChangeMode(string? splashPicture = null)
        {
            var wasMain = GameMode.Active.IsMainMode;
            player.WaitUntil(() => player.CanTap("Event"));
            player.Tap("Event");
            player.Wait(0.5);
            if (splashPicture is not null)
            {
                player.Shot(splashPicture);
            }

            player.WaitForGame();
            Assert.NotEqual(wasMain, GameMode.Active.IsMainMode);
        }

        /// <summary>Buys two units on an empty board and merges them.</summary>
        public void MergeFirstPair()
        {
            foreach (var slot in (int[])[0, 1])
            {
                player.Tap("QuickBuy");
                player.Wait(0.7);
                if (player.Slot(slot).Content is UnitBoxController)
                {
                    player.Tap(player.Slot(slot));
                    player.Wait(1.1);
                }
            }

            player.DragSlot(1, 0);
            Assert.Equal(2, player.Levels[0]);
        }
    }
}
