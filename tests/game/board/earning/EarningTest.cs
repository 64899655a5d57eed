/*
 * Sets up a running game with one mode and lets derived tests open an earning area, send units
 * into it and read what it paid. The constructor starts the game, places the timers and pools,
 * loads the saves and makes Mode current, and only then can Open be called. Open replaces the
 * mode's area and adds every payment to Paid, and Send initialises a unit against the same Mode.
 * Time moves only when a test runs frames, so amounts and moments can be checked exactly.
 */
using Dudedu.Game.Tests.Core;

namespace Dudedu.Game.Tests.Board;

/// <summary>A current game mode that has an economy and an earning area, and no board or HUD.</summary>
public abstract class EarningTest : RulesTest
{
    protected EarningTest()
    {
        StartUp();
        var timers = new LocalTimerManager();
        timers.And(new TimerManager { TimerComponent = timers }).PlaceIn();
        new Pools().PlaceIn();
        LoadSaves(GameModeDefinition.MainPrefix);

        GameMode.Current = Mode = ModeOf(GameModeDefinition.MainPrefix, GameTables.MainEconomy());
    }

    protected GameMode Mode { get; }

    /// <summary>Every amount that an area has paid.</summary>
    protected List<double> Paid { get; } = [];

    /// <summary>
    /// Earnings of a level 1 unit per second, so a plain lap pays Rate * Lap.
    /// </summary>
    protected double Rate => Mode.Economy.GetUnitEarnings(1);

    /// <summary>
    /// Seconds that a level 1 unit takes for a lap, despite the name GetUnitSpeed: a greater value
    /// is a slower unit. Both this and Rate are read afresh, so an upgrade made during a test
    /// changes them.
    /// </summary>
    protected float Lap => Mode.Economy.GetUnitSpeed(1);

    /// <summary>A mode whose saves and timers have ids that begin with the prefix, with a look for each level of unit.</summary>
    protected static GameMode ModeOf(string prefix, EconomyDefinition economy)
    {
        // One look per level, so a level above the economy's highest has none.
        var looks = Enumerable.Range(0, economy.GetMaxUnitLevel()).Select(_ => new PuppetSkinDefinition()).ToList();
        var skin = new PlainSkin { UnitSkins = looks, EventGameModePrefix = prefix };
        return new GameMode
        {
            Definition = new GameModeDefinition { GameModeSkin = skin, EconomyDefinition = economy },
            MainCanvas = null!,
            OverlayCanvas = null!,
            BackgroundSwitcher = null!,
            MainButtonsSwitcher = null!,
            SideButtonsSwitcher = null!,
            MainCurrencyDisplaySwitcher = null!,
            UnitProgressDisplaySwitcher = null!,
            SlotManagerSwitcher = null!,
            RoadSlotManagerSwitcher = null!,
            EarningAreaSwitcher = null!,
            SlotContentManager = null!,
            SlotInteractionManager = null!,
            UnitStore = null!,
            UnitBoxManager = null!,
            OfflineEarningsManager = null!,
            FreeUnitOfferManager = null!,
            BoostBoxBonusManager = null!,
            HelpHandManager = null!,
            AutoHandManager = null!,
            StatisticsManager = null!,
        };
    }

    protected static SpeedMultiplier Turbo() => new(2) { TimerID = "Turbo" };

    protected static TemporaryMultiplier Multiplier() => new(5) { TimerID = "Multiplier" };

    protected static Spline Circuit() => Spline.RoundedRectangle(new Vector2(400, 600), 100);

    protected T Open<T>(T area) where T : ABaseEarningArea
    {
        // The old area is reset before the new one takes its place, as at a change of mode. Paid
        // is not cleared and keeps its listener on the old area, so a late payment from there
        // would still show up.
        Mode.EarningArea?.RequestResetState();
        Mode.EarningArea = area.Holding(area.DoubleSpeed, area.EarningsMultiplier, (area as AEarningArea)?.TrackSpline).PlaceIn();
        area.Initialize(Mode);
        area.OnFinishReached.AddListener(Paid.Add);
        // One frame passes before the caller gets the area.
        Step();
        return area;
    }

    protected DummyEarningArea OpenTrackless() => Open(new DummyEarningArea
    {
        DoubleSpeed = Turbo(),
        EarningsMultiplier = Multiplier(),
        UnitOnTrackTemplate = new Template<EarningUnit>(() => new EarningUnit()),
    });

    /// <summary>Puts a unit on the track, of level 1 unless said, as the player would or as a restored board does.</summary>
    protected SlotUnitController Send(bool isOnLoad = false, SlotUnitController? reused = null, int level = 1)
    {
        // A reused unit is initialised again as it is; only a new one is placed in the scene here.
        var unit = reused ?? new SlotUnitController { Image = new Image(), GhostImage = new Image() }.PlaceIn();
        unit.Initialize(new UnitSO { Level = level, IsEarning = true }, Mode, isOnLoad);
        return unit;
    }

    private sealed class PlainSkin : BaseGameModeSkin<PuppetSkinDefinition>
    {
        public PlainSkin() => SoundModel = new SoundModel();

        /// <summary>
        /// Without templates, units get no figure in the slot or on the track.
        /// </summary>
        public override ITemplate<SceneNode>? GetUnitTemplateInSlot(AUnitSkinDefinition? unit) => null;

        public override ITemplate<SceneNode>? GetUnitTemplateOnTrack(AUnitSkinDefinition? unit) => null;
    }
}
