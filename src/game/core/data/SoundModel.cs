/*
 * Gives the game's actions their sound clips, each with a default, so that a model is complete
 * even when nothing is set on it. The property initializers run first for each new model, and an
 * object initializer then replaces the clips that a theme names. The defaults all go through
 * Effect, which turns a short name into a path.
 */
namespace Assets.Scripts.Core.Data;

/// <summary>The sound effects of a skin; a theme sets only those it wants different. No clip is made until it is heard.</summary>
public sealed class SoundModel : DataAsset
{
    /// <summary>
    /// The name must match a stored effect: this one asks for "effects/button-click". A theme that
    /// sets its own clip still runs this initializer first.
    /// </summary>
    public SoundClip ButtonClick { get; init; } = Effect("button-click");
    public SoundClip InsufficientFunds { get; init; } = Effect("insufficient-funds");
    public SoundClip HighlightSlot { get; init; } = Effect("highlight-slot");
    public SoundClip SwapEffect { get; init; } = Effect("swap");
    public SoundClip MergeEffect { get; init; } = Effect("merge");
    public SoundClip MergeEffectInWindow { get; init; } = Effect("merge-in-window");
    /// <summary>
    /// Setting this replaces the array as a whole, so a theme that wants one different part must
    /// list the others too. Its length may then differ from three, so index it by Length.
    /// </summary>
    public SoundClip[] AttachCarPart { get; init; } = [Effect("attach-part-1"), Effect("attach-part-2"), Effect("attach-part-3")];
    public SoundClip SprayPaint { get; init; } = Effect("spray-paint");
    public SoundClip SuccessCelebration { get; init; } = Effect("success");
    public SoundClip LuckyWheelBump { get; init; } = Effect("wheel-bump");
    public SoundClip LevelUpStar { get; init; } = Effect("level-up");
    public SoundClip XPStarFly { get; init; } = Effect("xp-star");
    public SoundClip NewSlotArrivalAnim { get; init; } = Effect("slot-arrival");
    public SoundClip StartConstruction { get; init; } = Effect("start-construction");
    public SoundClip PickaxeHit { get; init; } = Effect("pickaxe-hit");
    public SoundClip TurboEffect { get; init; } = Effect("turbo");
    /// <summary>
    /// The mumbles are separate properties, not an array, so a theme can replace one and keep the
    /// other two.
    /// </summary>
    public SoundClip MechanicMumble1 { get; init; } = Effect("mumble-1");
    public SoundClip MechanicMumble2 { get; init; } = Effect("mumble-2");
    public SoundClip MechanicMumble3 { get; init; } = Effect("mumble-3");
    public SoundClip MechanicFreakOut { get; init; } = Effect("freak-out");
    public SoundClip MechanicChangePose { get; init; } = Effect("change-pose");
    public SoundClip BoxArrival { get; init; } = Effect("box-arrival");
    public SoundClip OpenBoxWindup { get; init; } = Effect("box-windup");
    public SoundClip OpenBox { get; init; } = Effect("box-open");
    public SoundClip CoinSplash { get; init; } = Effect("coin-splash");
    public SoundClip CashRegister { get; init; } = Effect("cash-register");
    public SoundClip PutCarOnTrack { get; init; } = Effect("put-on-track");
    public SoundClip TankShoot { get; init; } = Effect("tank-shoot");
    public SoundClip Explosion { get; init; } = Effect("explosion");
    public SoundClip PrepareFoodLoop { get; init; } = Effect("prepare-food-loop");
    public SoundClip TossFood { get; init; } = Effect("toss-food");
    public SoundClip FoodConveyorBeltImpact { get; init; } = Effect("conveyor-impact");
    public SoundClip GrabFood { get; init; } = Effect("grab-food");
    public SoundClip BallKick { get; init; } = Effect("ball-kick");
    public SoundClip BallHitGoal { get; init; } = Effect("ball-hit-goal");
    public SoundClip BallHitBar { get; init; } = Effect("ball-hit-bar");

    /// <summary>
    /// The folder is named only here, so changing it moves the defaults together.
    /// </summary>
    private static SoundClip Effect(string name) => SoundClip.Load($"effects/{name}");
}
