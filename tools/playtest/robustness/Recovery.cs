namespace Dudedu.Playtest;

/// <summary>What a sensible player does on finding the game in any state: gets back to the board, buys and merges.</summary>
internal sealed class Recovery(Player player)
{
    private const int MostSteps = 400;

    private static readonly TimeSpan LongestAbsence = TimeSpan.FromDays(10);

    private static readonly string[] WaysOut =
        ["CloseAd", "DiscoveryContinue", "CollectLevel", "Continue", "OfflineCollect", "Collect", "Claim", "Ok", "No", "Close"];

    private bool _hasBought;
    private bool _hasMerged;
    private bool _isBuildingRefused;
    private int? _boughtLevel;

    private static bool IsReady => EventManager.Instance?.MainScreenController is { Ready: true };

    public static (SlotController From, SlotController To)? FindPair(IReadOnlyList<SlotController> slots)
    {
        var units = slots.Where(slot => slot.Content is SlotUnitController).ToList();
        return units.Where(from => from.IsCurrentlyDraggable())
            .SelectMany(from => units.Where(to => to.WouldMerge(from)).Select(to => (from, to)))
            .Cast<(SlotController, SlotController)?>()
            .FirstOrDefault();
    }

    public void BuyAndMerge()
    {
        player.WaitForGame();
        var (store, drops) = (GameMode.Active.UnitStore, GameMode.Active.SlotInteractionManager);
        store.OnUnitPurchased.AddListener(OnBought);
        drops.SignalOnMergeUnits.AddListener(OnMerged);
        for (var step = 0; !(_hasBought && _hasMerged); step++)
        {
            if (step == MostSteps)
            {
                throw new PlaytestFailure(
                    $"The player cannot {(_hasBought ? "merge" : "buy")} any more. Window: {player.TopWindow}. " +
                    $"Tutorial: {GuideSteps.Tutorial?.CurrentStep}. On screen: {string.Join(" | ", player.Texts)}");
            }

            Step(step);
            player.Wait(0.4);
        }

        store.OnUnitPurchased.RemoveListener(OnBought);
        drops.SignalOnMergeUnits.RemoveListener(OnMerged);
    }

    /// <summary>Copies the next gesture of the tutorial's hand, if it makes one.</summary>
    public void CopyTutor()
    {
        var hand = GuideSteps.Tutorial!.HelpHand;
        bool Touches(bool isDown) => player.TryWaitUntil(
            () => !hand.IsAlive() || (isDown ? hand.TouchCircleImage.Alpha > 0.9f : hand.TouchCircleImage.Alpha < 0.1f), 4)
            && hand.IsAlive();

        if (Touches(false) && Touches(true))
        {
            var from = hand.GetScreenPosition(hand.Transform.Position);
            if (Touches(false))
            {
                player.Copy((from, hand.GetScreenPosition(hand.Transform.Position)));
            }
        }
    }

    private void OnBought(int level, int box, CurrencyAmount price) => (_hasBought, _boughtLevel) = (true, level);

    private void OnMerged(int level) => _hasMerged = true;

    private void Step(int step)
    {
        if (!IsReady)
        {
            return;
        }

        if (GuideSteps.Tutorial is { CurrentStep.ShowBubble: true } && step % 4 != 0)
        {
            CopyTutor();
        }
        else if (player.TopWindow is null && player.CanTap(player.Slot(0)))
        {
            PlayBoard();
        }
        else if (!WaysOut.Any(name => TryTap(name)))
        {
            GetPast(step);
        }
    }

    /// <summary>Some windows want a choice or a tap anywhere before they let go.</summary>
    private void GetPast(int step)
    {
        if (step % 3 == 0)
        {
            player.PressBack();
        }
        else if (step % 3 == 1 && player.TopWindow is not null && Sight.ReachableControls().ToList() is { Count: > 0 } controls)
        {
            TryTap(controls[step / 3 % controls.Count]);
        }
        else
        {
            player.TapAt(new Vector2(8, Screen.Height / 2f));
        }
    }

    private void PlayBoard()
    {
        var board = GameMode.Active.Board;
        var units = board.Slots.Where(slot => slot.Content is SlotUnitController)
            .OrderBy(slot => slot.Content!.AData!.HeldUnitLevel).ToList();
        if (!_hasBought && !board.AreSlotsOccupied() && TryTap("QuickBuy/Buy") && _hasBought)
        {
            return;
        }

        if (FindPair(board.Slots) is var (from, to))
        {
            TryDrag(from, () => Sight.PlacesOn(to.SceneObject).First());
        }
        else if (board.Slots.FirstOrDefault(slot => slot.Content is UnitBoxController) is { } box)
        {
            TryTap(box);
        }
        else if (board.GetNumFreeSlots() < 2)
        {
            // Two bought units can only meet in two free slots. A new slot is the best answer, where one can be built.
            if (!TryTap("FinishConstruction") && !TryBuild())
            {
                // What was just bought waits for its twin.
                var unwanted = units.FirstOrDefault(slot => slot.Content!.AData!.HeldUnitLevel != _boughtLevel);
                Sell(unwanted ?? units.FirstOrDefault() ?? board.Slots[0]);
            }
        }
        else if (!TryTap("QuickBuy/Buy") || units.Count == 0)
        {
            Earn(units);
        }
    }

    /// <summary>A construction that cannot be paid leaves the site on offer, and is not tried again.</summary>
    private bool TryBuild()
    {
        if (_isBuildingRefused || !TryTap("StartConstruction"))
        {
            return false;
        }

        _isBuildingRefused = player.Sees("StartConstruction");
        return true;
    }

    private void Sell(SlotController slot)
    {
        if (slot.IsCurrentlyDraggable() && slot.Content is SlotUnitController)
        {
            TryDrag(slot, () => ((Target)"Bin").Visible().SelectMany(Sight.PlacesOn).FirstOrDefault());
        }
        else
        {
            TryTap(slot);
        }
    }

    /// <summary>
    /// Units on the board earn nothing: the player fills the track with the best of them, then stays away as long as the plain
    /// claim takes to pay for the unit on the buy button, from two hours to ten days.
    /// </summary>
    private void Earn(List<SlotController> units)
    {
        if (!GameMode.Active.EarningArea!.IsFull() && units.LastOrDefault(slot => !UnitSlotsByLevel.IsOnTrack(slot)) is { } idle)
        {
            player.SendToTrack(GameMode.Active.Board.Slots.ToList().IndexOf(idle));
            player.Wait(0.5);
            return;
        }

        player.Leave(AbsenceForQuickBuy());
        player.Wait(3);
    }

    private static TimeSpan AbsenceForQuickBuy()
    {
        var (mode, absence) = (GameMode.Active, TimeSpan.FromHours(2));
        var coins = Currency.Main.GetCurrency(mode.Economy.PrimaryCurrency);
        var price = mode.Economy.GetUnitCoinPrice(mode.Economy.GetInstantBuyUnitLevel(coins)).Value;
        if (mode.EarningArea!.GetEarningsPerSec(includeMultipliers: false) <= 0)
        {
            return absence;
        }

        while (absence < LongestAbsence && OfflineEarnings.Evaluate(mode, absence.TotalSeconds) < price - coins)
        {
            absence *= 2;
        }

        return absence < LongestAbsence ? absence : LongestAbsence;
    }

    private void TryDrag(SlotController slot, Func<Vector2> destination)
    {
        player.PressAt(Sight.PlacesOn(slot.SceneObject).First());
        player.MoveTo(Pointer.Position + new Vector2(Pointer.DragThreshold * 2, 0));
        player.MoveTo(IsReady ? destination() : Pointer.Position);
        player.Release();
    }

    private bool TryTap(Target target)
    {
        var isReachable = target.TryReach(out var point, out _);
        if (isReachable)
        {
            player.TapAt(point);
        }

        return isReachable;
    }
}
