/*
 * Holds the tanks as data: a table with one row for each level, in order, and the record that
 * gives the columns their meaning. Chassis, gear, turret and the optional parts are ids of
 * drawings, all of them strings, so the compiler does not notice two that are swapped; the same
 * goes for the two paints. An optional part that is left out is null, not an empty string.
 */
using static Dudedu.Content.Units.Paints;

namespace Dudedu.Content.Theming;

/// <summary>The tanks, from the first level to the last.</summary>
public static class TankLooks
{
    /// <summary>
    /// Named arguments skip the optional parts that a tank lacks: "Pip" has an exhaust but no
    /// bumper. "Dozer" gives them all by position, as bumper, exhaust, attachment and fenders.
    /// Whatever has an attachment also has a bumper and an exhaust, and from "Bastion" on every
    /// tank has the full set. The gear "belt" goes only with the chassis "brick" and "wedge", which
    /// use no other, and "rover" always has "wheel". Neighbours differ in both chassis and hull
    /// paint, so compare a new row with the ones above and below it.
    /// </summary>
    public static IReadOnlyList<TankRow> All { get; } =
    [
        new("Pip", "scout", "wheel", "cork", Lime, Cream, Exhaust: "key"),
        new("Popper", "brick", "belt", "cork", Red, Cream, Exhaust: "key"),
        new("Cadet", "scout", "tyre", "cannon", Blue, Yellow, "bar", "pipe"),
        new("Sarge", "brick", "belt", "cannon", Olive, Yellow, "bar", "pipe", HasFenders: true),
        new("Tootle", "scout", "wheel", "horn", Purple, Gold, "bar", "key", HasFenders: true),
        new("Duo", "wedge", "belt", "twin", Orange, White, Exhaust: "pipe"),
        new("Centipede", "rover", "wheel", "gatling", Teal, Coral, "bar", "pipe"),
        new("Earl Grey", "saucer", "wheel", "teapot", Pink, White, Exhaust: "key"),
        new("Dozer", "brick", "belt", "twin", Yellow, Silver, "plough", "stacks", "barrel", true),
        new("Hornet", "wedge", "belt", "rockets", Royal, Orange, "bar", "wing", HasFenders: true),
        new("Rumble", "heavy", "stub", "cannon", Crimson, Silver, "roller", "stacks", "popgun"),
        new("Sparkler", "rover", "wheel", "firework", Mint, Purple, "bar", "key", HasFenders: true),
        new("Squire", "fort", "stub", "keep", Silver, Blue, Exhaust: "pipe"),
        new("Mole", "wedge", "belt", "gatling", Brown, Yellow, "drill", "stacks", "barrel", true),
        new("Visitor", "saucer", "hover", "ray", Purple, Lime, HasFenders: true),
        new("Big Band", "heavy", "tyre", "horn", Red, Gold, "roller", "stacks", HasFenders: true),
        new("Admiral", "rover", "wheel", "triple", Sky, White, "plough", "stacks", "popgun", true),
        new("Porcupine", "heavy", "delta", "rockets", Forest, Yellow, "spikes", "pipe", "dart"),
        new("High Tea", "fort", "tyre", "teapot", White, Royal, "roller", "key", "barrel", true),
        new("Blaze", "wedge", "belt", "triple", Orange, Crimson, "spikes", "boosters", "dart", true),
        new("Phantom", "heavy", "delta", "ray", Black, Teal, "plough", "wing", "popgun", true),
        new("Carnival", "saucer", "delta", "firework", Magenta, Yellow, "roller", "boosters", HasFenders: true),
        new("Bastion", "fort", "stub", "keep", Royal, Gold, "spikes", "stacks", "popgun", true),
        new("Tremor", "heavy", "stub", "triple", Lime, Plum, "drill", "boosters", "dart", true),
        new("Baron", "rover", "wheel", "royal", Crimson, Silver, "plough", "wing", "popgun", true),
        new("Nebula", "wedge", "belt", "ray", White, Magenta, "drill", "boosters", "dart", true),
        new("Volcano", "fort", "delta", "firework", Black, Orange, "spikes", "boosters", "dart", true),
        new("Mothership", "saucer", "hover", "triple", Teal, Gold, "drill", "wing", "popgun", true),
        new("Tsarina", "heavy", "hover", "royal", Plum, Gold, "spikes", "boosters", "dart", true),
        new("Sand King", "fort", "stub", "royal", Gold, Crimson, "drill", "boosters", "dart", true),
    ];
}

/// <summary>One tank: the ids of its drawings, the paint of its hull, and that of its guns and fittings.</summary>
public sealed record TankRow(
    string Name, string Chassis, string Gear, string Turret, UnitMaterial Paint, UnitMaterial Accent,
    string? Bumper = null, string? Exhaust = null, string? Attachment = null, bool HasFenders = false);
