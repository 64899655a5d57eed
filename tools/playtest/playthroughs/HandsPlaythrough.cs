/*
 * Watches the two hands that act on the board: one only suggests a move, which the test copies,
 * while the other makes moves itself for a limited time. Each visit starts from a small board
 * chosen so that the next useful move is known, and compares the slots afterwards. The two hands
 * must not run together, so several checks look at one while the other is active or a tutorial is
 * running.
 */
using Assets.Scripts.Guidance.Debugging;

namespace Dudedu.Playtest;

public sealed class HandsPlaythrough : Playthrough
{
    public override string Summary =>
        "The hint hand shows useful moves, and the auto-merge hand makes them for as long as it was paid";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(FollowHints) { From = Saved([2, 2, 5]), Remote = Remote.With("use_hand_drag_preview", true) },
        new(LetAutoMergePlay) { From = Saved([8, 3, 3]) },
        new(InterruptAutoMerge) { From = Saved([8, 3, 3]), After = TimeSpan.FromMinutes(2.5) },
        new(ClearACloggedBoard) { From = Saved([1, 4, 5, 6]) with { PlayerLevel = 1, OnTrack = 2, Coins = 1e7 } },
        new(UseTheDebugTools) { From = Saved([2]), After = TimeSpan.FromMinutes(10) },
    ];

    public override RemoteValues Remote => RemoteValues.Shipped.With("free_unit_box_frequency", 100000);

    private static GameMode Mode => GameMode.Active;

    private static AHandController Hint => Mode.HelpHandManager.HelpHand;

    private static AutoHandManager Auto => Mode.AutoHandManager;

    /// <summary>
    /// Slot by slot, with 0 for an empty one. A unit out on the track still counts in its slot. It
    /// is read anew on each use, so keep a copy to compare with later.
    /// </summary>
    private static int[] Levels => [.. Mode.Board.Slots.Select(slot => slot.Content?.AData?.HeldUnitLevel ?? 0)];

    /// <summary>
    /// Stays open until FinishStep is called, which lets a tutorial outlast auto-merge.
    /// </summary>
    private static DudeduTutorialStep EndlessStep => new() { StepType = TutorialStepType.WaitUntil, ShowBubble = false };

    private static SavedGame Saved(int[] board) => new() { UnitLevel = 8, PlayerLevel = 12, Coins = 0, Board = board };

    private static void FollowHints(Player player)
    {
        player.WaitForGame();
        // A finger resting on the screen has to keep the hint away, even for 5 seconds.
        player.PressAt(new Vector2(8, 640));
        player.Wait(5);
        Assert.False(Hint.IsRunning);
        player.Release();

        player.Copy(player.Watch(Hint, () => ShotSoon(player, "hint-merge")));
        // The two level 2 units became a 3 in slot 0, and slot 1 is empty.
        Assert.Equal([3, 0, 5], Levels[..3]);
        player.Copy(player.Watch(Hint, () => ShotSoon(player, "hint-race")));
        Assert.True(UnitSlotsByLevel.IsOnTrack(Mode.Board.Slots[2]));
        player.Copy(player.Watch(Hint));
        Assert.Equal(2, Mode.EarningArea!.GetNumberOfUnitsOnRoad());

        // With both units racing there is nothing left to merge or send out, so money for one unit
        // makes buying the next useful move.
        Currency.Main.AddCoins(Mode.Economy.GetUnitCoinPrice(Mode.Economy.GetInstantBuyUnitLevel(0)).Value);
        player.Copy(player.Watch(Hint, () => player.Shot("hint-buy")));
        Assert.Equal(3, Levels.Count(level => level > 0));
    }

    private static void LetAutoMergePlay(Player player)
    {
        player.WaitForGame();
        player.Tap("AutoMergeFree");
        // Auto-merge fills the board as it starts, so that there is something to merge.
        Assert.DoesNotContain(0, Levels);
        Assert.False(player.Sees("AutoMergeFree"));
        player.Wait(13);
        player.Watch(Auto.HelpHand, () => ShotSoon(player, "auto-merge"));
        Assert.False(Hint.IsRunning);

        var left = Auto.AutoHandTimer.GetRemainingTimeInSeconds();
        player.Leave(TimeSpan.FromSeconds(60));
        // The minute away must not use up the paid time; one second of tolerance covers the
        // switch.
        Assert.Equal(left, Auto.AutoHandTimer.GetRemainingTimeInSeconds(), 1.0);
        player.WaitUntil(() => Auto.CooldownTimer.State == TimerState.Running, left + 1);
        // Merging has freed slots, and the hand has let go of its last unit.
        Assert.Contains(0, Levels);
        Assert.False(SlotDragEvents.IsDragInProgress());

        player.Wait(30);
        player.Tap("AutoMergeFree");
        // During the cooldown the tap must not start another run, and the hint hand is back on
        // duty.
        Assert.False(Auto.IsActiveAndEnabled);
        player.Watch(Hint, () => player.ShotInBothLanguages("cooldown"));
    }

    private static void InterruptAutoMerge(Player player)
    {
        player.WaitForGame();
        player.Wait(1);
        Assert.NotEqual(TimerState.Running, Auto.CooldownTimer.State);
        player.Tap("AutoMergeFree");
        player.WaitUntil(SlotDragEvents.IsDragInProgress, 15);
        player.Wait(0.2);
        // Copied in the middle of a drag: minimising has to drop the unit without completing or
        // losing the move.
        var board = Levels;
        player.Minimise();
        Assert.False(SlotDragEvents.IsDragInProgress());
        Assert.Equal(board, Levels);
        player.Restore();

        // A tutorial that ends during auto-merge must leave the hint hand off.
        AGame.Service<ITutorialsManager>()!.StartTutorialIfReady(new DudeduTutorialStepList());
        player.Wait(0.5);
        Assert.False(Mode.HelpHandManager.IsActiveAndEnabled);

        // Nor may auto-merge switch it on by ending during a tutorial.
        AGame.Service<ITutorialsManager>()!.StartTutorialIfReady(new DudeduTutorialStepList { Steps = [EndlessStep] });
        player.WaitUntil(() => Auto.CooldownTimer.State == TimerState.Running, 25);
        Assert.False(Mode.HelpHandManager.IsActiveAndEnabled);
        GuideSteps.Tutorial!.FinishStep();
        player.WaitUntil(() => Mode.HelpHandManager.IsActiveAndEnabled);

        player.Tap("AutoMergeVideo");
        player.WaitUntil(() =>
        {
            // The ad can only be closed after a while, so closing it is tried on every pass until
            // auto-merge runs.
            if (player.CanTap("CloseAd"))
            {
                player.Tap("CloseAd");
            }

            return Auto.IsActiveAndEnabled;
        });
        // A full new run, less the few seconds that may have gone by.
        Assert.InRange(Auto.AutoHandTimer.GetRemainingTimeInSeconds(), 195, 200);
    }

    private static void ClearACloggedBoard(Player player)
    {
        player.WaitForGame();
        // Four different levels allow no merge, so selling the lowest is the way to free a slot.
        player.WaitUntil(() => Levels[0] != 1, 15, "the lowest unit to be sold");
        // Despite plenty of coins, nothing more may be sold or bought in this time.
        player.Wait(5);
        Assert.Equal([0, 4, 5, 6], Levels);
    }

    private static void UseTheDebugTools(Player player)
    {
        player.WaitForGame();
        var (add, skip) = (new Button(), new Button());
        // The second button is held by the first, so placing one places both.
        add.And(new DebugAddSlot(), new DebugGameSpeed())
            .Holding(skip.And(new DebugSkipToNextLvl { Button = skip, MinLvl = 11 })).PlaceIn();

        // Counted before the click that adds a slot.
        var slots = Levels.Length;
        add.Clicked.Dispatch();
        skip.Clicked.Dispatch();
        Assert.Equal(slots + 1, Levels.Length);
        // The level 2 unit is gone, and one of the minimum level 11 has taken the second slot.
        Assert.Equal([0, 11], Levels[..2]);
        // Released last, which also brings the game back to normal speed.
        foreach (var (isDown, scale) in new[] { (true, 5f), (false, 1f) })
        {
            Keyboard.IsSpaceDown = isDown;
            player.Wait(0.1);
            Assert.Equal(scale, Time.Scale);
        }
    }

    /// <summary>In the middle of a drag.</summary>
    private static void ShotSoon(Player player, string name)
    {
        // Gives the hand time to pick the unit up and get under way.
        player.Wait(0.2);
        player.Shot(name);
    }
}
