/*
 * Gathers what a game mode needs to look and sound like itself, as properties to be filled in
 * before use and abstract lookups that a concrete skin answers by level, type, quality or index.
 * Colours and sprites are collected in lists and read through dictionaries built from them on
 * first use. PreloadPoolTemplates then hands the templates of frequently made objects to the
 * shared Pools, taking some from the prototypes of other templates, so those must be assigned
 * before it is called.
 */
namespace Assets.Scripts.Core.Skins;

/// <summary>Everything that dresses one game mode: templates, pictures, colours, words, music and unit looks.</summary>
/// <remarks>
/// A theme makes its own kind of skin and the shared parts are put on afterwards, so the compiler cannot demand them; the
/// content test does.
/// </remarks>
public abstract class AGameModeSkin : DataAsset
{
    /// <summary>The mode's id in saves, in the event schedule and in analytics.</summary>
    public string EventGameModePrefix { get; set; } = "";

    public string IosAppID { get; set; } = "";

    public AUnitBuildAnimation UnitBuildAnimation { get; set; } = null!;

    public ITemplate<BuildAnimTemplate> UnitBuildAnimTemplate { get; set; } = null!;

    public bool CameraOrtographic { get; set; } = true;

    /// <summary>The number sprites of unit looks; a look's number N is at index N - 1.</summary>
    public IReadOnlyList<Sprite> RoofNumbers { get; set; } = [];

    public Sprite? TitleSprite { get; set; }

    public Sprite? IconSprite { get; set; }

    /// <summary>Shown while the game switches into this mode.</summary>
    public Sprite? SplashScreen { get; set; }

    public ITemplate<SceneNode> BackgroundTemplate { get; set; } = null!;

    public ITemplate<SlotManager> SlotManagerTemplate { get; set; } = null!;

    public ITemplate<ABaseEarningArea> EarningAreaTemplate { get; set; } = null!;

    public ITemplate<RoadSlotManager> RoadSlotManagerTemplate { get; set; } = null!;

    public ITemplate<SceneNode> BalloonAnimTemplate { get; set; } = null!;

    /// <summary>
    /// Optional like the other nullable members here, so a reader has to cope with null; members
    /// initialised with null! are expected to be assigned before use.
    /// </summary>
    public ITemplate<SceneNode>? SpecialOfferUnitDisplayTemplate { get; set; }

    public ITemplate<SceneNode> MainButtonsTemplate { get; set; } = null!;

    public ITemplate<SceneNode> SideButtonsTemplate { get; set; } = null!;

    public ITemplate<SceneNode> MainCurrencyDisplayTemplate { get; set; } = null!;

    public ITemplate<SceneNode> UnitProgressDisplayTemplate { get; set; } = null!;

    public ITemplate<SceneNode> SpeedUpDisplayTemplate { get; set; } = null!;

    public ITemplate<SceneNode> UnitTemplate { get; set; } = null!;

    public ITemplate<SceneNode> UnitBoxTemplate { get; set; } = null!;

    public ITemplate<SceneNode> RateBoxTemplate { get; set; } = null!;

    public ITemplate<SceneNode> CodeBoxTemplate { get; set; } = null!;

    public ITemplate<SceneNode> BoostBoxTemplate { get; set; } = null!;

    public ITemplate<SceneNode> NextSlotPlaceholderTemplate { get; set; } = null!;

    public ITemplate<ShopUnitEntryDisplay> ShopUnitEntryTemplate { get; set; } = null!;

    /// <summary>Only for a skin whose mode has a workshop.</summary>
    public ITemplate<SceneNode>? WorkshopEntryTemplate { get; set; }

    public bool FlipBalloonAnim { get; set; }

    public bool BalloonHasWings { get; set; }

    public CurrencySkin PrimaryCurrencySkin { get; set; } = null!;

    public CurrencySkin? RareCurrencySkin { get; set; }

    public CurrencySkin SpecialCurrencySkin { get; set; } = null!;

    /// <summary>
    /// Must be complete before GameModeColorsDict is first read, since the dictionary is not
    /// rebuilt for entries added later.
    /// </summary>
    public List<GameModeColorDefinition> GameModeColors { get; } = [];

    /// <summary>
    /// The same holds here for GameModeSpritesDict.
    /// </summary>
    public List<GameModeSpriteDefinition> GameModeSprites { get; } = [];

    public GameModeFontPreset FontPreset { get; set; } = new();

    public Color SlotColor { get; set; } = Color.White;

    public MainCurrencySkin MainCurrencySkin { get; set; } = new();

    public EventButtonSkin EventButtonSkin { get; set; } = null!;

    /// <summary>A later entry wins over an earlier one.</summary>
    public IReadOnlyList<GameModeTermOverrides> TermOverrides { get; set; } = [];

    public IReadOnlyList<AttributedSong> Music { get; set; } = [];

    public IReadOnlyList<AttributedSong> TurboMusic { get; set; } = [];

    public SoundModel SoundModel { get; set; } = null!;

    public IReadOnlyList<SoldierReportEntry> Reports { get; set; } = [];

    public AnimatorController? TutorAnimator { get; set; }

    public AnimatorController? TutorBubbleAnimator { get; set; }

    /// <summary>
    /// Built once from the list and then kept, so repeated lookups do not scan the entries.
    /// </summary>
    public IReadOnlyDictionary<GameModeColorID, Color> GameModeColorsDict => field ??= ToTable(GameModeColors);

    public IReadOnlyDictionary<GameModeSpriteID, Sprite> GameModeSpritesDict => field ??= ToTable(GameModeSprites);

    /// <summary>
    /// The fallback serves both for no id and for an id without an entry. The null test has to come
    /// first, because a dictionary lookup throws on a null key.
    /// </summary>
    public Sprite SpriteOr(GameModeSpriteID? id, Sprite fallback) =>
        id is null ? fallback : GameModeSpritesDict.GetValueOrDefault(id, fallback);

    public abstract AUnitSkinDefinition GetUnitSkinByLevel(int level);

    /// <summary>The number of unit looks, which caps the mode's highest level.</summary>
    public abstract int GetUnitSkinCount();

    public abstract UpgradeSkinDefinition GetUpgradeSkinByType(UpgradeType type);

    public abstract WorkshopSkinDefinition GetWorkshopSkinByType(WorkshopUpgradeType type);

    public abstract BoxSkinDefinition GetBoxSkinByQuality(int quality);

    public abstract Sprite? GetTimeSkipSpriteByIndex(int index);

    /// <summary>
    /// Takes null as well as a unit and may return null, so an override must handle the one and a
    /// caller the other.
    /// </summary>
    public abstract ITemplate<SceneNode>? GetUnitTemplateInSlot(AUnitSkinDefinition? unit);

    public abstract ITemplate<SceneNode>? GetUnitTemplateOnTrack(AUnitSkinDefinition? unit);

    /// <summary>
    /// Uses the look of the unit in its slot unless a skin overrides it with a separate one for the
    /// build animation.
    /// </summary>
    public virtual ITemplate<SceneNode>? GetUnitBuildAnimTemplate(AUnitSkinDefinition? unit) => GetUnitTemplateInSlot(unit);

    /// <summary>
    /// Does nothing by default, which leaves the window as it is. A skin that changes these shared
    /// parts here should undo it in UnReskinNewUnitDiscoveredWindow, which receives the same parts
    /// but not the unit.
    /// </summary>
    public virtual void ReskinNewUnitDiscoveredWindow(
        AUnitSkinDefinition unit, Image backgroundBase, Graphic gradient, Image[] glows, ParticleEmitter glowParticles)
    {
    }

    public virtual void UnReskinNewUnitDiscoveredWindow(
        Image backgroundBase, Graphic gradient, Image[] glows, ParticleEmitter glowParticles)
    {
    }

    public abstract bool IsRequiresPrerendering();

    /// <summary>
    /// Number 1 takes the first sprite. A number of 0 or one beyond the list gives null instead of
    /// an exception, because ElementAtOrDefault accepts indexes out of range.
    /// </summary>
    public Sprite? RoofNumberOf(AUnitSkinDefinition unit) => RoofNumbers.ElementAtOrDefault(unit.Number - 1);

    public void PreloadPoolTemplates()
    {
        Pools.SetSlotUnitTemplate(UnitTemplate);
        // The track template belongs to the earning area, so it is read from that template's
        // prototype without making an instance here.
        Pools.SetUnitOnTrackTemplate(EarningAreaTemplate.Prototype.UnitOnTrackTemplate);
        Pools.SetShopUnitEntryTemplate(ShopUnitEntryTemplate);
        // A mode without a workshop has no such template, and its pool is then not set here.
        if (WorkshopEntryTemplate is not null)
        {
            Pools.SetWorkshopEntryTemplate(WorkshopEntryTemplate);
        }
        // Both animations come from the slot manager's prototype, so a skin changes them by
        // choosing another slot manager template.
        Pools.SetSlotArrivalAnimTemplate(SlotManagerTemplate.Prototype.SlotArrivalAnimTemplate);
        Pools.SetMergeAnimTemplate(SlotManagerTemplate.Prototype.MergeAnimTemplate);
    }

    /// <summary>
    /// Entries without a key are left out, since a dictionary cannot hold a null key. Two entries
    /// with equal keys make ToDictionary throw, so a colour or sprite may be defined only once per
    /// skin, unlike the term overrides, where a later entry wins.
    /// </summary>
    private static Dictionary<TKey, TValue> ToTable<TKey, TValue>(IEnumerable<GameModeElementDefinition<TKey, TValue>> entries)
        where TKey : GameModeElementID =>
        entries.Where(entry => entry.Key is not null).ToDictionary(entry => entry.Key!, entry => entry.Value);
}
