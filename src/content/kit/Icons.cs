/*
 * Gives names to the shared sprites, so that layouts need not repeat their paths. Each property
 * asks Art.Sprite for its path on every access and keeps nothing here. A path is only a string to
 * the compiler, so a renamed picture has to be changed here by hand.
 */
namespace Dudedu.Content.Kit;

/// <summary>The pictures that the whole game shares. A label shows one inline as <c>&lt;sprite name="coin"&gt;</c>.</summary>
public static class Icons
{
    /// <summary>
    /// Paths are the property names in lower case with hyphens between the words, as
    /// ArrowDoubleLeft becomes arrow-double-left.
    /// </summary>
    public static Sprite ArrowDoubleLeft => Art.Sprite("icons/arrow-double-left");
    public static Sprite ArrowDoubleRight => Art.Sprite("icons/arrow-double-right");
    public static Sprite ArrowDown => Art.Sprite("icons/arrow-down");
    public static Sprite ArrowLeft => Art.Sprite("icons/arrow-left");
    public static Sprite ArrowRight => Art.Sprite("icons/arrow-right");
    public static Sprite ArrowUp => Art.Sprite("icons/arrow-up");
    public static Sprite Bin => Art.Sprite("icons/bin");
    public static Sprite Bolt => Art.Sprite("icons/bolt");
    /// <summary>
    /// Marks a reached milestone in the level-up strip and also ends the quest toast.
    /// </summary>
    public static Sprite Check => Art.Sprite("icons/check");
    public static Sprite Clock => Art.Sprite("icons/clock");
    public static Sprite Coin => Art.Sprite("icons/coin");
    public static Sprite CoinPile => Art.Sprite("icons/coin-pile");
    public static Sprite Cross => Art.Sprite("icons/cross");
    public static Sprite Diamond => Art.Sprite("icons/diamond");
    public static Sprite DiamondChest => Art.Sprite("icons/diamond-chest");
    public static Sprite DiamondPile => Art.Sprite("icons/diamond-pile");
    public static Sprite DiamondPileSmall => Art.Sprite("icons/diamond-pile-small");
    public static Sprite Dice => Art.Sprite("icons/dice");
    /// <summary>
    /// Also the first picture of the golden box card, until the skin's own box replaces it.
    /// </summary>
    public static Sprite Gift => Art.Sprite("icons/gift");
    public static Sprite Globe => Art.Sprite("icons/globe");
    public static Sprite Info => Art.Sprite("icons/info");
    public static Sprite Key => Art.Sprite("icons/key");
    public static Sprite Lock => Art.Sprite("icons/lock");
    public static Sprite Music => Art.Sprite("icons/music");
    public static Sprite Nitro => Art.Sprite("icons/nitro");
    public static Sprite Pencil => Art.Sprite("icons/pencil");
    public static Sprite Person => Art.Sprite("icons/person");
    public static Sprite Plus => Art.Sprite("icons/plus");
    public static Sprite Quests => Art.Sprite("icons/quests");
    public static Sprite Refresh => Art.Sprite("icons/refresh");
    public static Sprite Shop => Art.Sprite("icons/shop");
    public static Sprite Sound => Art.Sprite("icons/sound");
    /// <summary>
    /// Used for the level bar, for the stars flying into it and for the level-up celebration, so
    /// these change together. The first and the last print the level number on top of it, which
    /// needs a calm middle.
    /// </summary>
    public static Sprite Star => Art.Sprite("icons/star");
    public static Sprite StarGold => Art.Sprite("icons/star-gold");
    public static Sprite Trophy => Art.Sprite("icons/trophy");
    public static Sprite Upgrade => Art.Sprite("icons/upgrade");
    public static Sprite Vibration => Art.Sprite("icons/vibration");
    /// <summary>
    /// WatchButton puts this before its content, so callers of that method should not add it again.
    /// </summary>
    public static Sprite Video => Art.Sprite("icons/video");
    public static Sprite Wheel => Art.Sprite("icons/wheel");

    // White shapes to tint, and the soft shadow under a thing that stands on the ground.
    public static Sprite Circle => Art.Sprite("ui/circle");
    /// <summary>
    /// From here on the paths lie under ui, not icons.
    /// </summary>
    public static Sprite Fade => Art.Sprite("ui/fade");
    /// <summary>
    /// The reward cards tint this gold, while the unlock banner sets no colour on it in its layout.
    /// </summary>
    public static Sprite Glow => Art.Sprite("ui/glow");
    public static Sprite Ring => Art.Sprite("ui/ring");
    /// <summary>
    /// Serves as the particle in the trail behind the flying level stars, drawn there at sizes from
    /// 12 to 22.
    /// </summary>
    public static Sprite Sparkle => Art.Sprite("ui/sparkle");
    public static Sprite Shadow => Art.Sprite("ui/shadow");
}
