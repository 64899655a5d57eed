/*
 * Takes one mode through a cycle that the caller steps frame by frame: Initialize builds it,
 * ResetState empties it, SetMode swaps the definition, and Initialize can then build again on the
 * same object. Building makes the mode Current, raises the earning area, board and road from the
 * skin's templates, starts the managers and the HUD, and finally announces itself. Save data and
 * economy are created on first use and dropped at reset. Current, the main definition, the signals
 * and the waiting callbacks are static and shared by the whole game.
 */
namespace Assets.Scripts.Core.Modes;

/// <summary>The mode shown on the main screen: builds and resets its board, track and HUD, and hands out its economy.</summary>
public sealed class GameMode
{
    private static GameModeDefinition? _mainGameModeDefinition;
    /// <summary>
    /// Exists only while callbacks wait for the first mode. Entries may be null, because
    /// DoWhenLoaded accepts null.
    /// </summary>
    private static List<Action?>? _callbacksOnLoaded;

    private GameModeDefinition? _gameModeDefinition;
    private GameModeSaveData? _saveData;
    private Economy? _economy;
    private UpgradesDisplayController? _upgradesDisplay;
    private bool _initializationComplete;

    /// <summary>
    /// Registers the clean-up once, when the type is first used. Static state would otherwise
    /// outlive a stop and carry an old mode into the next run; the new signals also drop all old
    /// listeners.
    /// </summary>
    static GameMode() => Runtime.OnStop(() =>
    {
        Current = null;
        _mainGameModeDefinition = null;
        _callbacksOnLoaded = null;
        OnGameModeChanged = new();
        OnGameModeStartChanging = new();
    });

    /// <summary>The mode being played; null until the first one starts initialising.</summary>
    public static GameMode? Current { get; internal set; }

    /// <summary><see cref="Current"/>, for code that can only run while a mode is played.</summary>
    public static GameMode Active => Current ?? throw new InvalidOperationException("No game mode is being played.");

    /// <summary>The definition of the base game, whatever mode is played.</summary>
    public static GameModeDefinition? Main => _mainGameModeDefinition ??=
        EventManager.Instance?.MainGameMode ?? (Current is { IsMainMode: true } mode ? mode.Definition : null);

    /// <summary>A mode has finished initialising.</summary>
    public static Signal OnGameModeChanged { get; private set; } = new();

    /// <summary>A switch to the given mode begins.</summary>
    public static Signal<GameModeDefinition> OnGameModeStartChanging { get; private set; } = new();

    public required Canvas MainCanvas { get; init; }
    public required Canvas OverlayCanvas { get; init; }
    public required TemplateSwitcher BackgroundSwitcher { get; init; }
    public required TemplateSwitcher MainButtonsSwitcher { get; init; }
    public required TemplateSwitcher SideButtonsSwitcher { get; init; }
    public required TemplateSwitcher MainCurrencyDisplaySwitcher { get; init; }
    public required TemplateSwitcher UnitProgressDisplaySwitcher { get; init; }
    public required TemplateSwitcher SlotManagerSwitcher { get; init; }
    public required TemplateSwitcher RoadSlotManagerSwitcher { get; init; }
    public required TemplateSwitcher EarningAreaSwitcher { get; init; }
    public required SlotContentManager SlotContentManager { get; init; }
    public required SlotInteractionManager SlotInteractionManager { get; init; }
    public required UnitStore UnitStore { get; init; }
    public required UnitBoxManager UnitBoxManager { get; init; }
    public required OfflineEarnings OfflineEarningsManager { get; init; }
    public required FreeUnitOfferManager FreeUnitOfferManager { get; init; }
    public required BoostBoxBonusManager BoostBoxBonusManager { get; init; }
    public required HelpHandManager HelpHandManager { get; init; }
    public required AutoHandManager AutoHandManager { get; init; }
    public required StatisticsManager StatisticsManager { get; init; }
    public RateAppManager? RateAppManager { get; set; }
    public QuestsManager? QuestsManager { get; init; }

    // These four come out of the skin's templates, so they are null until the first initialisation reaches them.
    public ABaseEarningArea? EarningArea { get; internal set; }
    public SlotManager? SlotManager { get; internal set; }
    public RoadSlotManager? RoadSlotManager { get; private set; }
    public UnitInstantBuyController? UnitInstantBuyController { get; private set; }

    /// <summary><see cref="SlotManager"/>, for code that can only run once the board stands.</summary>
    public SlotManager Board => SlotManager ?? throw new InvalidOperationException("The game mode has no board yet.");

    public GameModeDefinition Definition
    {
        // The property is not required at creation, so reading it throws until an initialiser or
        // SetMode has supplied a definition. The properties below that forward to it throw as
        // well.
        get => _gameModeDefinition ?? throw new InvalidOperationException("The game mode has no definition yet.");
        init => _gameModeDefinition = value;
    }

    public bool IsMainMode => Definition.GameModePrefix == GameModeDefinition.MainPrefix;
    public CurrencyID PrimaryCurrency => Definition.PrimaryCurrency;
    public CurrencyID RareCurrency => Definition.RareCurrency;
    public CurrencyID UpgradeCurrency => Definition.UpgradeCurrency;
    public AGameModeSkin GameModeSkin => Definition.GameModeSkin;
    public SlotItemTemplates SlotItemTemplates => Definition.SlotItemTemplates;
    /// <summary>
    /// Looked up anew on each read, because every build replaces the buttons. Null before the HUD
    /// has been built.
    /// </summary>
    public Transform? MainButtonsTransform => MainButtonsSwitcher.CurrentInstance?.Transform;
    /// <summary>
    /// Cached under the prefix of the definition at the first read, so a change of definition has
    /// to clear it.
    /// </summary>
    public GameModeSaveData SaveData => _saveData ??= GameModeSaveData.GetSaveData(Definition.GameModePrefix);

    /// <summary>
    /// Wraps the economy part of SaveData, so the two caches must be cleared together; an economy
    /// kept alone would go on using the old mode's data.
    /// </summary>
    public Economy Economy =>
        _economy ??= new Economy(Definition.EconomyDefinition, SaveData.Economy, PrimaryCurrency, RareCurrency, UpgradeCurrency);

    /// <summary>Runs the callback now if a mode is current, else once the first mode has initialised.</summary>
    public static void DoWhenLoaded(Action? callback)
    {
        // Current is set early in Initialize and ResetState leaves it set. A callback may
        // therefore run at once while a board is still being built or taken down, and must not
        // count on Board being ready.
        if (Current is null)
        {
            (_callbacksOnLoaded ??= []).Add(callback);
        }
        else
        {
            callback?.Invoke();
        }
    }

    /// <summary>
    /// The first three roles depend on the mode, while the two prestige roles give the same town
    /// currencies in every mode. Without a current mode even those give Undefined.
    /// </summary>
    public static CurrencyID GetGameModeCurrency(GameModeCurrencyID role) => Current is null ? CurrencyID.Undefined : role switch
    {
        GameModeCurrencyID.Primary => Current.PrimaryCurrency,
        GameModeCurrencyID.Rare => Current.RareCurrency,
        GameModeCurrencyID.Special => Current.UpgradeCurrency,
        GameModeCurrencyID.Prestige => CurrencyID.TownTools,
        GameModeCurrencyID.PrestigeKeys => CurrencyID.TownKeys,
        _ => CurrencyID.Undefined,
    };

    /// <summary>Replaces the definition; only between <see cref="ResetState"/> and <see cref="Initialize"/>.</summary>
    public void SetMode(GameModeDefinition definition)
    {
        _gameModeDefinition = definition;

        // Something may have read these since the reset, which would tie the new mode to the old one's saves.
        _saveData = null;
        _economy = null;
    }

    /// <summary>Builds the mode. The caller steps this once a frame.</summary>
    public IEnumerator Initialize()
    {
        // A second call on a finished mode ends without building anything; only ResetState clears
        // the flag.
        if (_initializationComplete)
        {
            yield break;
        }

        // The store drops changes until it has loaded, and the board starts earning as soon as it stands.
        while (Currency.Instance is not { IsLoaded: true })
        {
            yield return null;
        }

        // Set before anything is built, so that code run during the build can already find the
        // mode through Current or Active.
        Current = this;
        var skin = GameModeSkin;
        ApplyCurrencySkins(skin);
        BackgroundSwitcher.SetCurrentInstance(skin.BackgroundTemplate);
        RegisterItemTemplates(skin);
        // Comes before the board, which starts earning as soon as it stands.
        EarningArea = EarningAreaSwitcher.SetCurrentInstance<ABaseEarningArea>(skin.EarningAreaTemplate);
        EarningArea.Initialize(this);

        SlotManager = SlotManagerSwitcher.SetCurrentInstance<SlotManager>(skin.SlotManagerTemplate);
        // Steps the inner routine by hand, so each of its steps costs one frame and whatever it
        // yields is ignored. A routine that ends without yielding costs no frame.
        for (var steps = SlotManager.InitializationRoutine(this); steps.MoveNext();)
        {
            yield return null;
        }

        RoadSlotManager = RoadSlotManagerSwitcher.SetCurrentInstance<RoadSlotManager>(skin.RoadSlotManagerTemplate);
        for (var steps = RoadSlotManager.InitializationRoutine(this); steps.MoveNext();)
        {
            yield return null;
        }

        // Runs after both slot managers are finished, so the managers started here can use Board
        // and RoadSlotManager.
        InitializeBoardManagers();
        // Without a quests manager steps is null, the comparison with true fails and the loop is
        // skipped.
        for (var steps = QuestsManager?.InitializationRoutine(this); steps?.MoveNext() == true;)
        {
            yield return null;
        }

        RateAppManager?.Initialize(this);
        BuildHud(skin);
        AnnounceInitialized();
    }

    /// <summary>Takes the mode down again. The caller steps this once a frame.</summary>
    public IEnumerator ResetState()
    {
        // A reset asked for during a build waits for its end, so somebody must keep stepping
        // Initialize. On a mode that is never built this wait does not end.
        while (!_initializationComplete)
        {
            yield return null;
        }

        // Takes things down from the outside in: first the HUD, then the managers, and last the
        // board they work on. The optional ones are skipped when null.
        _upgradesDisplay?.RequestResetState();
        UnitInstantBuyController?.RequestResetState();
        QuestsManager?.RequestResetState();
        RateAppManager?.RequestResetState();
        BoostBoxBonusManager.RequestResetState();
        HelpHandManager.RequestResetState();
        AutoHandManager.RequestResetState();
        FreeUnitOfferManager.RequestResetState();
        UnitStore.RequestResetState();
        UnitBoxManager.RequestResetState();
        SlotInteractionManager.RequestResetState();
        yield return null;

        // The reverse of the build order, with content before the slots that hold it. Spreading
        // the work costs one frame per entry, even for a null one.
        AGameModeBehaviour?[] oneAFrame = [SlotContentManager, RoadSlotManager, SlotManager, EarningArea];
        foreach (var behaviour in oneAFrame)
        {
            behaviour?.RequestResetState();
            yield return null;
        }

        // Cleared last, because the behaviours above still have this mode linked while they reset
        // and may read its economy or saves.
        _saveData = null;
        _economy = null;
        _initializationComplete = false;
    }

    /// <summary>
    /// When the analytics service is of another type, the cast gives null and the call does
    /// nothing.
    /// </summary>
    public void InitializeAnalytics() => (AGame.Service<IAnalytics>() as DudeduAnalyticsManager)?.LinkToGameMode(this);

    public void ResetAnalytics() => (AGame.Service<IAnalytics>() as DudeduAnalyticsManager)?.UnlinkGameMode();

    private void ApplyCurrencySkins(AGameModeSkin skin)
    {
        Currency.Main.GetCurrencyDefinition(PrimaryCurrency)?.OverrideSkin(skin.PrimaryCurrencySkin);
        // The rare skin is optional; without one the rare currency keeps the look it has.
        if (skin.RareCurrencySkin is { } rare)
        {
            Currency.Main.GetCurrencyDefinition(RareCurrency)?.OverrideSkin(rare);
        }

        Currency.Main.GetCurrencyDefinition(UpgradeCurrency)?.OverrideSkin(skin.SpecialCurrencySkin);
    }

    private void RegisterItemTemplates(AGameModeSkin skin)
    {
        SlotItemTemplates.RegisterTemplate(skin.UnitTemplate);
        SlotItemTemplates.RegisterTemplate(skin.UnitBoxTemplate);
        SlotItemTemplates.RegisterTemplate(skin.RateBoxTemplate);
        SlotItemTemplates.RegisterTemplate(skin.CodeBoxTemplate);
        SlotItemTemplates.RegisterTemplate(skin.BoostBoxTemplate);
    }

    private void InitializeBoardManagers()
    {
        // All in one frame, with no yield between the calls. A manager added here also needs its
        // RequestResetState call in ResetState, or its IsInitialized flag would make the next
        // Initialize return early.
        SlotContentManager.Initialize(this);
        SlotInteractionManager.Initialize(this);
        UnitBoxManager.Initialize(this);
        UnitStore.Initialize(this);
        FreeUnitOfferManager.Initialize(this);
        HelpHandManager.Initialize(this);
        AutoHandManager.Initialize(this);
        BoostBoxBonusManager.Initialize(this);
    }

    private void BuildHud(AGameModeSkin skin)
    {
        MainButtonsSwitcher.SetCurrentInstance(skin.MainButtonsTemplate);
        SideButtonsSwitcher.SetCurrentInstance(skin.SideButtonsTemplate);
        MainCurrencyDisplaySwitcher.SetCurrentInstance(skin.MainCurrencyDisplayTemplate);
        UnitProgressDisplaySwitcher.SetCurrentInstance(skin.UnitProgressDisplayTemplate);
        // Searched for in the instance that was just created, so this must follow the switcher
        // calls. A skin whose buttons hold no such controller leaves it null.
        UnitInstantBuyController = MainButtonsSwitcher.CurrentInstance?.GetInChildren<UnitInstantBuyController>();
        UnitInstantBuyController?.Initialize(this);
        _upgradesDisplay = MainCurrencyDisplaySwitcher.CurrentInstance?.GetInChildren<UpgradesDisplayController>();
        _upgradesDisplay?.Initialize(this);
        // Nothing is assigned when the canvas has no camera.
        MainCanvas.WorldCamera?.Orthographic = skin.CameraOrtographic;
    }

    private void AnnounceInitialized()
    {
        // Set before the signal goes out, so a listener that starts a reset does not find the mode
        // still unfinished.
        _initializationComplete = true;
        if (IsMainMode)
        {
            // Remembered from now on, so Main still gives the base game after SetMode has put
            // another definition here.
            _mainGameModeDefinition = Definition;
        }

        OnGameModeChanged.Dispatch();
        // The list is detached before it runs, so each callback runs once and later builds find
        // nothing waiting. Callbacks come after the signal, when its listeners have already linked
        // to the mode. One that calls DoWhenLoaded again runs at once, since Current is set.
        var waiting = _callbacksOnLoaded;
        _callbacksOnLoaded = null;
        waiting?.ForEach(callback => callback?.Invoke());
    }
}
