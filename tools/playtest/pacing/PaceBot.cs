/*
 * Decides what the pacing bot does, one turn at a time. TakeTurn first clears whatever lies over
 * the board, then tries a move on the board, and only if there is none runs an errand through a
 * button of the main screen. Windows that an errand opens are answered as interruptions in later
 * turns. BeginVisit has to come before the first turn of each visit, as it resets the frame
 * length, the buttons' rest times and the moment the board was last within reach.
 */
using Assets.Scripts.Tutorials.Dudedu.WaitUntil;
using Dudedu.Content.Services;
using static Dudedu.Playtest.Shopping;

namespace Dudedu.Playtest;

/// <summary>Plays as a sensible person would, about one action a second.</summary>
internal sealed class PaceBot
{
    private const double SecondsPerAction = 1;

    /// <summary>Being kept from the board for this long is a dead end.</summary>
    private const double LongestDetour = 180;

    /// <summary>
    /// A rest without end, which lasts until BeginVisit clears the rest times.
    /// </summary>
    private const double RestOfVisit = double.PositiveInfinity;

    private static readonly TimeSpan CoarseFrame = TimeSpan.FromSeconds(0.125);

    /// <summary>Copying a tutorial's hand takes frames short enough to see it press and lift.</summary>
    private static readonly TimeSpan FineFrame = TimeSpan.FromSeconds(1.0 / 30);

    /// <summary>
    /// Looked up once, when the bot is created, so the game's scene must be loaded by then.
    /// </summary>
    private readonly HouseAdScreen _ads = Scenes.FindFirst<HouseAdScreen>()!;
    private readonly Player _player;
    private readonly Habits _habits;
    private readonly BoardPlay _board;
    private readonly WindowPlay _windows;
    private readonly Dictionary<string, SceneObject?> _found = [];
    /// <summary>
    /// The time, by button name, before which Tap leaves that button alone.
    /// </summary>
    private readonly Dictionary<string, double> _notBefore = [];
    private double _lastOnBoard;

    public PaceBot(Player player, Habits habits)
    {
        (_player, _habits) = (player, habits);
        (_board, _windows) = (new BoardPlay(player), new WindowPlay(player, habits));
    }

    private static GameMode Mode => GameMode.Active;

    private static bool HasOffer => SpecialOffersManager.Instance?.GetActiveOffer() is not null;

    private static bool HasFreeDiamonds => GlobalData.Get<FeatureUnlockLevels>()!.IsFeatureUnlocked(
        FeatureIDs.ShopFreeGems, ModeEconomy.CurrentLastUnitLevelDiscovered, ModeEconomy.LifetimeLastUnitLevelDiscovered);

    /// <summary>
    /// Such a step goes on only when the windows are gone, so the bot has to answer the window
    /// itself instead of following the tutorial.
    /// </summary>
    private bool IsTutorialWaitingForWindow =>
        _player.TopWindow is not null && GuideSteps.Tutorial?.CurrentStep?.WaitUntil is WaitForAllWindowsToClose;

    public void BeginVisit()
    {
        _player.Game.FrameLength = CoarseFrame;
        // Without this, time since the last visit could count as a detour.
        _lastOnBoard = Time.UnscaledNow;
        _notBefore.Clear();
        _windows.BeginVisit();
    }

    /// <summary>Spends a second or more, and tells whether there was anything useful to do in it.</summary>
    public bool TakeTurn()
    {
        var start = Time.UnscaledNow;
        var isBusy = Act();
        // Act moves _lastOnBoard to start or later whenever the way to the board is free, so the
        // difference grows only over turns spent on interruptions. If the board was last free at
        // 100 s, a turn begun at 281 s that meets another interruption fails.
        if (start - _lastOnBoard > LongestDetour)
        {
            throw new PlaytestFailure($"The board has been out of reach for {LongestDetour} s, behind {_player.TopWindow}.");
        }

        // Asks only for the rest of the second: 0.75 s after an action that took 0.25 s.
        _player.Wait(start + SecondsPerAction - Time.UnscaledNow);
        return isBusy;
    }

    private bool Act()
    {
        try
        {
            if (AnswerInterruption())
            {
                return true;
            }

            // Nothing is in the way at this point, so this counts as being on the board even if no
            // move follows.
            _lastOnBoard = Time.UnscaledNow;
            return PlayBoard() || RunErrand();
        }
        catch (OutOfReachFailure)
        {
            // A pop-up came between the decision and the hand. It is answered in the next turn.
            _player.Release();
            return true;
        }
    }

    /// <summary>
    /// Returns true if something kept the bot from the board, even if all it could do was let the
    /// turn pass.
    /// </summary>
    private bool AnswerInterruption()
    {
        if (AGame.Service<ITutorialsManager>()!.IsTutorialRunning() && !IsTutorialWaitingForWindow)
        {
            _player.Game.FrameLength = FineFrame;
            _player.FollowTutorial();
            _player.Game.FrameLength = CoarseFrame;
        }
        else if (_ads.Card.SceneObject.ActiveInHierarchy)
        {
            _windows.Tap(_ads.SceneObject, "CloseAd");
        }
        else if (DudeduGame.WindowMgr!.GetTopWindow() is { } window)
        {
            // A window in another state, such as one still on its way in, gets no answer yet. The
            // turn is used up all the same, so the board is not played behind it.
            if (window.State == WindowDetail.WindowState.Opened)
            {
                _windows.Answer(window);
            }
        }
        else if (!_player.CanTap(_player.Slot(0)))
        {
            _player.TapAwayPopUps();
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>
    /// The first move that succeeds ends the chain, so there is at most one a turn. Tidy comes last
    /// because it throws units away, which is only right when nothing can be merged, opened or
    /// raced.
    /// </summary>
    private bool PlayBoard() =>
        _board.Merge() || _board.OpenBox(special: _habits.WatchesVideos) || _board.Race() || _board.Tidy(_habits.WatchesVideos);

    /// <summary>
    /// Goes down the list until a tap is made. An errand that is due but whose button is resting or
    /// out of reach does not block those below it: while "Shop" rests after a look at upgrades, a
    /// unit can still be bought through "QuickBuy". Both errands to the shop share one rest time,
    /// as it is kept by name.
    /// </summary>
    private bool RunErrand()
    {
        var (videos, hasRoom) = (_habits.WatchesVideos, BoardPlay.HasRoom);
        // On a full board this is 0, which rules out both ways of buying with coins below.
        var unit = hasRoom ? Bargains.UnitForCoins(_habits) : 0;
        return (videos && hasRoom && Mode.FreeUnitOfferManager.IsFreeUnitReady && Tap("FreeUnit"))
            || (Mode.QuestsManager?.ActiveQuests.Exists(quest => quest.IsClaimable) == true && Tap("Hud/Quests", thenRest: 30))
            || (WindowPlay.WantsTurbo && Tap("Turbo", thenRest: videos ? 60 : RestOfVisit))
            || (_habits.UsesDiamonds && HasFreeDiamonds && Tap("RareCurrency", thenRest: RestOfVisit))
            || (_habits.UsesDiamonds && HasOffer && Tap("Hud/Offer", thenRest: 60))
            || (Bargains.Upgrade() is not null && Tap("Shop", thenRest: 10))
            || (unit > 0 && unit == Bargains.QuickBuyLevel && Tap("QuickBuy"))
            || ((unit > 0 || (hasRoom && Bargains.UnitForDiamonds(_habits) > 0)) && Tap("Shop", thenRest: 10))
            || (videos && LuckyWheel.AdsPerDay.CurrentValue > 0 && Tap("Hud/Wheel", thenRest: 60))
            || (_windows.WantsMysteryBox && Tap("Hud/MysteryBox", thenRest: 60))
            || (videos && CatchBalloon());
    }

    private bool CatchBalloon()
    {
        if (Find("Flight/Balloon") is not { } balloon || !((Target)balloon).TryReach(out var point, out _))
        {
            return false;
        }

        _player.TapAt(point);
        return true;
    }

    /// <summary>Taps a button of the main screen, which is then left alone for some seconds of this visit.</summary>
    private bool Tap(string name, double thenRest = 0)
    {
        // The rest time is checked first, as it spares the look-up. A name not yet tapped counts
        // as 0 and so is free.
        if (Time.UnscaledNow < _notBefore.GetValueOrDefault(name) || Find(name) is not { } button || !_player.CanTap(button))
        {
            return false;
        }

        _notBefore[name] = Time.UnscaledNow + thenRest;
        _player.Tap(button);
        return true;
    }

    /// <summary>Remembers what it finds, as a look-up by name walks every object.</summary>
    private SceneObject? Find(string name)
    {
        // Visibility is tested only when an object is looked up, not when it is remembered, so
        // callers must still check that it can be reached.
        if (!_found.TryGetValue(name, out var known) || !known.IsAlive())
        {
            known = _found[name] = ((Target)name).Visible().FirstOrDefault();
        }

        return known;
    }
}
