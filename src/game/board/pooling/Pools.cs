/*
 * Keeps one SpawnPool per name, made on first request, for the scene's single Pools object. The
 * static properties hand these pools out, and the static setters take a skin's templates: the
 * first non-null template of each kind goes through Preload to fill its pool, and later ones
 * change nothing. Access through Active throws when no Pools instance exists.
 */
using System.Runtime.CompilerServices;

namespace Assets.Scripts.Board.Pooling;

/// <summary>The pools from which the game takes its short-lived visuals, so that play creates no objects.</summary>
public sealed class Pools : Singleton<Pools>
{
    private readonly Dictionary<string, SpawnPool> _pools = [];
    private ITemplate<SlotUnitMergeAnim>? _mergeAnimTemplate;

    public static SpawnPool SlotItems => Active.Pool(nameof(SlotItems));

    public static SpawnPool UnitsOnTrack => Active.Pool(nameof(UnitsOnTrack));

    public static SpawnPool HintMessages => Active.Pool(nameof(HintMessages));

    public static SpawnPool CurrencyAddDisplays => Active.Pool(nameof(CurrencyAddDisplays));

    public static SpawnPool MergeAnims => Active.Pool(nameof(MergeAnims));

    public static SpawnPool ShopEntryPool => Active.Pool(nameof(ShopEntryPool));

    public static SpawnPool XPChunkPool => Active.Pool(nameof(XPChunkPool));

    public static SpawnPool SlotArrivalAnimPool => Active.Pool(nameof(SlotArrivalAnimPool));

    public static SpawnPool QuestEntryPool => Active.Pool(nameof(QuestEntryPool));

    public static SpawnPool CoinHaloPool => Active.Pool(nameof(CoinHaloPool));

    /// <summary>Null without a pools object; unit views then make their own parts.</summary>
    public static SpawnPool? BuildTemplates => Instance?.Pool(nameof(BuildTemplates));

    public static ITemplate<SlotUnitMergeAnim> MergeAnimTemplate =>
        Active._mergeAnimTemplate ?? throw new InvalidOperationException("No skin has registered its merge animation");

    public static ITemplate<CurrencyAddDisplay> FloatingAmountTemplate =>
        Active.CurrencyAddDisplayTemplate ?? throw new InvalidOperationException("The pools have no floating label");

    public ITemplate<CurrencyAddDisplay>? CurrencyAddDisplayTemplate { get; init; }

    /// <summary>Each of these is preloaded with the template of the first skin that is played, and then dropped.</summary>
    private Dictionary<string, SubPool> Pending { get; } = new()
    {
        [nameof(SetSlotUnitTemplate)] = new() { PreloadAmount = 16 },
        [nameof(SetUnitOnTrackTemplate)] = new() { PreloadAmount = 6 },
        [nameof(SetMergeAnimTemplate)] = new() { PreloadAmount = 2 },
        [nameof(SetShopUnitEntryTemplate)] = new() { PreloadAmount = 6 },
        [nameof(SetWorkshopEntryTemplate)] = new() { PreloadAmount = 3 },
        [nameof(SetSlotArrivalAnimTemplate)] = new() { PreloadAmount = 1 },
    };

    private static Pools Active => Instance ?? throw new InvalidOperationException("No scene holds the pools");

    public static void SetSlotUnitTemplate(ITemplate<SceneNode> template) => Preload(SlotItems, template);

    public static void SetUnitOnTrackTemplate(ITemplate<SceneNode>? template) => Preload(UnitsOnTrack, template);

    public static void SetShopUnitEntryTemplate(ITemplate<SceneNode> template) => Preload(ShopEntryPool, template);

    /// <summary>
    /// Shares the pool of the shop entries but has a Pending entry of its own, so the two kinds
    /// preload 6 and 3 separately.
    /// </summary>
    public static void SetWorkshopEntryTemplate(ITemplate<SceneNode> template) => Preload(ShopEntryPool, template);

    public static void SetSlotArrivalAnimTemplate(ITemplate<SceneNode>? template) => Preload(SlotArrivalAnimPool, template);

    public static void SetMergeAnimTemplate(ITemplate<SlotUnitMergeAnim> template)
    {
        // The first template stays for as long as this instance lives, so a later skin does not
        // replace it.
        Active._mergeAnimTemplate ??= template;
        Preload(MergeAnims, template);
    }

    /// <summary>
    /// The compiler fills kind with the name of the calling setter, which has to match a key of
    /// Pending; a setter without an entry there preloads nothing.
    /// </summary>
    private static void Preload(SpawnPool pool, ITemplate<SceneNode>? template, [CallerMemberName] string kind = "")
    {
        // Remove both looks up and uses up the entry, so a kind preloads once. A null template is
        // turned away before that and leaves the entry for a later skin.
        if (template is not null && Active.Pending.Remove(kind, out var subPool))
        {
            subPool.Template = template;
            pool.Preload(subPool);
        }
    }

    /// <summary>
    /// The assignment stores the new pool and returns it, so later requests for the name get the
    /// same one.
    /// </summary>
    private SpawnPool Pool(string name) =>
        _pools.TryGetValue(name, out var pool) ? pool : _pools[name] = new SpawnPool().Named(name).PlaceIn(Transform);
}
