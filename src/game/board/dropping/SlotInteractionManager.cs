/*
 * Turns the drag events of slots into changes of the board. While an item is dragged, the last
 * slot it could merge with is remembered together with the time. When it is let go, OnDragEnd
 * tries an assisted merge, then the objects under the pointer, then the remembered partner, and
 * stops at the first that handles the drop; otherwise the item flies back. Every merge ends in
 * MergeSlotContents, which also grants experience and reports newly reached levels. The item stays
 * its slot's content during the drag, so a failed drop needs only an animation.
 */
using System.Diagnostics.CodeAnalysis;

namespace Assets.Scripts.Board.Dropping;

/// <summary>Decides what a drop does: merge, swap, send to the track, sell, or fly back.</summary>
public sealed class SlotInteractionManager : AGameModeBehaviour
{
    public const float SwapTweenDuration = 0.3f;
    public const float ReturnToSlotTweenDuration = 0.2f;

    /// <summary>A drop that just overshoots a partner still merges: for this many seconds, and within 220 screen units.</summary>
    private const float CachedHoverValidityDuration = 0.2f;
    /// <summary>
    /// Squared because it is compared with a squared distance, which saves the root. A distance of
    /// exactly 220 is already too far.
    /// </summary>
    private const float CachedHoverMaxValidDistanceSqr = 220 * 220;

    /// <summary>
    /// A unit with a coin price of 5000 sells for 50.
    /// </summary>
    private const double SaleShareOfPrice = 0.01;

    private HoverData _lastCompatibleHover;

    /// <summary>
    /// These properties read the settings on each call, so a remote answer that arrives during play
    /// applies from the next check on.
    /// </summary>
    public static bool AllowMergeUnitsOnTrack => DropSettings.Current.AllowMergeUnitsOnTrack;

    public static bool AllowDragUnitsOnTrack => DropSettings.Current.AllowDragUnitsOnTrack;

    public static bool AllowMergeIntoBox => DropSettings.Current.AllowMergeIntoBox;

    /// <summary>A unit merges with a partner that lies in the drag's direction, wherever it is let go.</summary>
    public static bool AllowMergeToleranceAssist => DropSettings.Current.AllowMergeToleranceAssist;

    /// <summary>By how many degrees a partner may lie off the drag's direction.</summary>
    public static float MergeAngleTolerance => DropSettings.Current.MergeAngleTolerance;

    public required WindowDefinition NewUnitDiscoveredWindowDef { get; init; }

    public required WindowDefinition ConfirmationWindowDef { get; init; }

    /// <summary>The question asked before a special box is thrown away.</summary>
    public required ConfirmationWindowSetup DestroyBoxConfirmation { get; init; }

    /// <summary>Dropped items fly into their slots from here.</summary>
    public DragCursor? DragCursor { get; init; }

    /// <summary>The level of the new unit.</summary>
    public Signal<int> SignalOnMergeUnits { get; } = new();

    private SlotContentManager Contents => Mode.SlotContentManager;

    public static bool IsInsideTolerance(Vector2 dragDirection, Vector2 targetDirection) =>
        Maths.Angle(dragDirection, targetDirection) <= MergeAngleTolerance;

    /// <summary>
    /// Two units of level 4 give 5. A slot that is empty or holds anything but a unit throws, so
    /// callers must check the content first.
    /// </summary>
    public static int GetMergeLevel(SlotController slot) =>
        slot.Content is SlotUnitController unit ? unit.Level + 1 : throw new ArgumentException("slot must contain unit");

    public static void CompleteAllTweensOnSlot(SlotController slot) => slot.Content?.CompleteAllTweens();

    /// <summary>Of the partners in the drag's direction, the one nearest to the pointer.</summary>
    public bool TryGetCompatibleSlotWithinTolerance(
        SlotController origin, PointerEvent pointer, [NotNullWhen(true)] out SlotController? compatibleSlot)
    {
        // The drag's direction runs from where the pointer went down to where it is now. Slot
        // positions are projected to the screen, so that both directions and the distance are
        // measured in the same space. With a tolerance of 90 and a drag to the right, a partner up
        // and to the right at 45 degrees qualifies, and one to the left at 180 does not. Without a
        // candidate MinBy gives null and the method returns false.
        var direction = pointer.Position - pointer.PressPosition;
        compatibleSlot = Mode.Board.Slots
            .Where(slot => slot.WouldMerge(origin) && IsInsideTolerance(direction, ScreenPoint(slot) - ScreenPoint(origin)))
            .MinBy(slot => Vector2.DistanceSquared(ScreenPoint(slot), pointer.Position));
        return compatibleSlot is not null;
    }

    public void ProcessSlotInteraction(SlotController origin, SlotController target)
    {
        // Incompatible contents are swapped, and an empty target takes the same path, which then
        // amounts to a move.
        if (target.IsCompatibleWith(origin))
        {
            MergeSlotContents(origin, target);
        }
        else
        {
            SwapSlotContents(origin, target);
        }
    }

    public void MergeSlotContents(SlotController origin, SlotController target)
    {
        Vibrations.Vibrate(VibrationIntensity.Moderate);
        // The level must be read before the slots are emptied. Only the origin has to hold a unit,
        // since the target's content is not looked at. For two units of level 4 the new level is
        // 5, and experience is granted for level 4.
        var level = GetMergeLevel(origin);
        UpdatePlayerXP(level - 1, target.Transform.Position);
        Contents.RemoveContentFromSlot(origin);
        // The target is emptied as well before the new unit is added to it.
        Contents.RemoveContentFromSlot(target);
        Contents.AddUnitToSlot(level, target);
        SignalOnMergeUnits.Dispatch(level);
        if (level > Mode.Economy.CurrentLastUnitLevelDiscovered)
        {
            Discover(level);
        }

        var skin = Mode.GameModeSkin;
        var fusion = Pools.MergeAnims.Spawn(Pools.MergeAnimTemplate, target.ContentParent);
        fusion.Transform.LocalPosition = Vector3.Zero;
        // The animation receives the new unit from the target slot, so it can be set up only after
        // AddUnitToSlot has run.
        fusion.Initialize(
            skin.GetUnitSkinByLevel(level - 1), skin.GetUnitSkinByLevel(level), target, target.Content as SlotUnitController);
    }

    public void SwapSlotContents(SlotController first, SlotController second)
    {
        Sound.Play(Mode.GameModeSkin.SoundModel.SwapEffect);
        Vibrations.Vibrate(VibrationIntensity.Light);
        // Both contents are taken before either slot is written, or the first assignment would
        // lose the dragged item. The displaced one is null when the second slot is empty.
        var (dragged, displaced) = (first.Content, second.Content);
        displaced?.CompleteAllTweens();
        first.Content = displaced;
        second.Content = dragged;
        displaced?.TweenScaleSwapAnim(SwapTweenDuration);
        // The displaced item already belongs to the first slot here, so it flies there from the
        // second slot's position.
        displaced?.TweenFrom(second.Transform.Position, SwapTweenDuration);
        dragged?.TweenScaleSwapAnim(SwapTweenDuration);
        // The second slot now holds the dragged item, which therefore flies from the cursor to its
        // new place, not back to the old one.
        ReturnToSlot(second);
    }

    public void SendUnitToEarningArea(SlotUnitController unit)
    {
        Sound.Play(Mode.GameModeSkin.SoundModel.PutCarOnTrack);
        Vibrations.Vibrate(VibrationIntensity.Moderate);
        // Nothing here takes the unit out of its slot; it is only marked as earning.
        unit.IsEarning = true;
    }

    /// <summary>Sells a unit; a special box is thrown away if the player confirms.</summary>
    public void SellUnit(SlotController slot, TrashBin trashBin)
    {
        if (slot.Content is SlotUnitController unit)
        {
            var proceeds = SaleShareOfPrice * Mode.Economy.GetUnitCoinPrice(unit.Level);
            Currency.Main.AddCurrency(proceeds, save: true);
            trashBin.DisplayEarnings(proceeds);
            Contents.RemoveContentFromSlot(slot);
        }
        else if (slot.Content?.AData is (PromoCodeBoxSO or RateBoxSO or BoostBoxSO) and var box)
        {
            DudeduGame.WindowMgr?.OpenWindowOnRoot(ConfirmationWindowDef, DestroyBoxConfirmation, closed =>
            {
                // Any other result, such as none at all, leaves the box where it is.
                if (closed.Result is true)
                {
                    ThrowAway(box);
                }
            });
        }
    }

    /// <summary>
    /// Changes no content: it only plays the flight from the cursor to the slot whose content the
    /// item already is. Without a cursor there is no flight.
    /// </summary>
    public void ReturnToSlot(SlotController origin)
    {
        if (DragCursor is not null)
        {
            origin.Content?.TweenFrom(DragCursor.Transform.Position, ReturnToSlotTweenDuration);
        }
    }

    public void UpdatePlayerXP(int unitLevel, Vector3 targetPos) =>
        Mode.Economy.AddPlayerXP(Mode.Economy.GetUnitMergeXP(unitLevel), targetPos);

    /// <summary>
    /// A remembered slot must not take part in a merge after the reset.
    /// </summary>
    protected override void ResetState() => _lastCompatibleHover = default;

    protected override void OnEnable()
    {
        base.OnEnable();
        // The events are static and can outlive this object, so each listener added here needs its
        // counterpart in OnDisable.
        SlotDragEvents.OnDragStart.AddListener(OnDragStart);
        SlotDragEvents.OnDragContinue.AddListener(OnDragContinue);
        SlotDragEvents.OnDragEnd.AddListener(OnDragEnd);
    }

    protected override void OnDisable()
    {
        SlotDragEvents.OnDragStart.RemoveListener(OnDragStart);
        SlotDragEvents.OnDragContinue.RemoveListener(OnDragContinue);
        SlotDragEvents.OnDragEnd.RemoveListener(OnDragEnd);
        base.OnDisable();
    }

    private void OnDragStart(SlotController origin, PointerEvent pointer)
    {
        // Forgets the partner of the previous drag, which could otherwise still be recent enough
        // for an overshot merge of this one.
        _lastCompatibleHover = default;

        // A merge of this unit would open the new-unit window, which is better built and set up now than in the merge's frame.
        if (origin.Content is SlotUnitController unit && unit.Level >= Mode.Economy.LifetimeLastUnitLevelDiscovered
            && DudeduGame.WindowMgr is { } windows && !windows.IsWindowOpened(NewUnitDiscoveredWindowDef)
            && windows.PreloadWindowOnce(NewUnitDiscoveredWindowDef)?.WindowController is NewUnitDiscoveredWindowController window)
        {
            window.PrepareStage(Mode.GameModeSkin);
        }
    }

    private void OnDragContinue(SlotController origin, PointerEvent pointer)
    {
        foreach (var hovered in pointer.Hovered)
        {
            if (hovered.IsAlive() && hovered.Get<SlotController>() is { } slot && slot.WouldMerge(origin))
            {
                // The vibration marks a change of partner. RecentSlot turns null when the last
                // hover is older than 0.2 seconds, so coming back to the same partner after that
                // vibrates again.
                if (_lastCompatibleHover.RecentSlot != slot)
                {
                    Vibrations.Vibrate(VibrationIntensity.Light);
                }

                // Renewed on each event over a partner, so the 0.2 seconds count from the last
                // one. The first match among the hovered objects ends the search.
                _lastCompatibleHover = new HoverData(Time.UnscaledNow, slot);
                return;
            }
        }
    }

    private void OnDragEnd(SlotController origin, PointerEvent pointer)
    {
        // A used pointer event has already been dealt with elsewhere, so the drop must not act a
        // second time.
        if (pointer.Used || !IsInitialized)
        {
            return;
        }

        // A unit flies as its picture only once it has its ordinary look back, and its slot may hear of the drop after this.
        origin.Content?.OnAnySlotDragEnd();
        // The order sets the priority. With the assist on, a partner in the drag's direction wins
        // over a slot, track or bin under the pointer, and the remembered partner counts only if
        // nothing under the pointer took the drop.
        if (!TryAssistedMerge(origin, pointer) && !TryDropOnHovered(origin, pointer) && !TryOvershotMerge(origin, pointer))
        {
            ReturnToSlot(origin);
        }
    }

    private bool TryAssistedMerge(SlotController origin, PointerEvent pointer)
    {
        if (origin.Content is not SlotUnitController || !AllowMergeToleranceAssist
            || !TryGetCompatibleSlotWithinTolerance(origin, pointer, out var partner))
        {
            return false;
        }

        CompleteAllTweensOnSlot(origin);
        ProcessSlotInteraction(origin, partner);
        return true;
    }

    /// <summary>
    /// Any stops at the first object that handles the drop, so one release never acts on two
    /// targets.
    /// </summary>
    private bool TryDropOnHovered(SlotController origin, PointerEvent pointer) =>
        origin.IsCurrentlyDraggable()
        && pointer.Hovered.Any(hit => hit.IsAlive() && TryDropOn(RaycastExtension.Resolve(hit), origin));

    private bool TryDropOn(SceneObject target, SlotController origin)
    {
        // The origin itself is excluded, so letting an item go over its own slot changes nothing
        // and ends in the flight back.
        if (target.Get<SlotController>() is { } slot && slot != origin && slot.CanCurrentlyReceiveDragEvents())
        {
            CompleteAllTweensOnSlot(origin);
            ProcessSlotInteraction(origin, slot);
            return true;
        }

        if (target.Get<AEarningArea>() is { } track && origin.Content is SlotUnitController unit)
        {
            return TryDropOnTrack(track, origin, unit);
        }

        if (target.Get<TrashBin>() is { } bin)
        {
            CompleteAllTweensOnSlot(origin);
            SellUnit(origin, bin);
            Vibrations.Vibrate(VibrationIntensity.Moderate);
            return true;
        }

        return false;
    }

    private bool TryDropOnTrack(AEarningArea track, SlotController origin, SlotUnitController unit)
    {
        if (ABaseEarningArea.DisableTrackInteraction)
        {
            // Reports the drop as not handled, so that other objects under the pointer or the
            // overshot merge still get their chance.
            return false;
        }

        // A full track still counts as having handled the drop: the unit flies back with a hint,
        // and no other target is tried.
        if (track.IsFull())
        {
            ReturnToSlot(origin);
            HintMessagesManager.SpawnMessage(
                HintMessagesManager.TrackIsFullTerm, HintMessagesManager.ColorNegative, unit.Transform.Position, Mode.MainCanvas);
            Vibrations.Vibrate(VibrationIntensity.Light);
        }
        else
        {
            CompleteAllTweensOnSlot(origin);
            SendUnitToEarningArea(unit);
        }

        return true;
    }

    private bool TryOvershotMerge(SlotController origin, PointerEvent pointer)
    {
        // The partner is tested again, since its content may have changed after the pointer left
        // it. That test also allows calling the merge directly, without the choice between merge
        // and swap.
        if (_lastCompatibleHover.RecentSlot is not { } partner || !partner.WouldMerge(origin)
            || Vector2.DistanceSquared(ScreenPoint(partner), pointer.Position) >= CachedHoverMaxValidDistanceSqr)
        {
            return false;
        }

        CompleteAllTweensOnSlot(origin);
        MergeSlotContents(origin, partner);
        return true;
    }

    private Vector2 ScreenPoint(SlotController slot) =>
        Projection.WorldToScreen(Mode.MainCanvas.ViewCamera, slot.Transform.Position);

    private void Discover(int level)
    {
        var (economy, definition, bus) = (Mode.Economy, Mode.Definition, DudeduGame.EventAggregator);
        // Compared before the current level is written below, so the result reflects the state
        // before this merge. With 12 as the lifetime's last level, reaching 6 again opens no
        // window, while 13 does.
        var isFirstEver = level > economy.LifetimeLastUnitLevelDiscovered;
        bus?.Trigger(new EventNewUnitLevelReached(level, definition));
        economy.CurrentLastUnitLevelDiscovered = level;
        if (isFirstEver)
        {
            DudeduGame.WindowMgr?.OpenWindowOnRoot(
                NewUnitDiscoveredWindowDef,
                new NewUnitDiscoveredContext(level, Mode.GameModeSkin, economy),
                onClosedCallback: _ => bus?.Trigger(new EventNewUnitLevelWindowClosed(level, definition)),
                onOpenedCallback: _ => bus?.Trigger(new EventNewUnitLevelDiscovered(level, definition)));
        }
        else
        {
            // Without a window both events are sent at once, so listeners that wait for them still
            // hear of the level. With the window, its opening and closing send them.
            bus?.Trigger(new EventNewUnitLevelWindowClosed(level, definition));
            bus?.Trigger(new EventNewUnitLevelDiscovered(level, definition));
        }
    }

    private void ThrowAway(ASlotItemSO box)
    {
        // While the question was open the box may have expired or moved, and something else may lie in its slot.
        if (GameMode?.Board.Slots.FirstOrDefault(slot => slot.Content?.AData == box) is not { } slot)
        {
            return;
        }

        if (box is PromoCodeBoxSO)
        {
            // Only a reward in diamonds is reported with its amount; any other reward, or none,
            // counts as 0.
            var gems = AGame.Service<CodeChestManager>()?.Reward is { ID: CurrencyID.Diamonds } reward ? (double)reward.Value : 0;
            DudeduGame.EventAggregator?.Trigger(new EventCodeBoxResult(gems, AdWatched: false, IsCancel: null));
        }

        Contents.RemoveContentFromSlot(slot);
        // The follow-up depends on the kind of box: a rate box postpones the rating request, and a
        // boost box is reported as destroyed without being claimed.
        if (box is RateBoxSO)
        {
            Mode.Economy.PostponeRateApp();
        }
        else if (box is BoostBoxSO)
        {
            Mode.BoostBoxBonusManager.OnBoostBoxDestroyed(claimed: false);
        }
    }

    /// <summary>The last partner that the drag was over, and when.</summary>
    private readonly record struct HoverData(double Timestamp, SlotController? Slot)
    {
        /// <summary>
        /// A hover at 10.0 seconds counts up to and including 10.2. The default value has no slot
        /// and so gives null at any time.
        /// </summary>
        public SlotController? RecentSlot => Time.UnscaledNow <= Timestamp + CachedHoverValidityDuration ? Slot : null;
    }
}
