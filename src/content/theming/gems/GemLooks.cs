/*
 * Lists the gems as data: a name, a cut, a setting and a colour. GemViews.Look turns a row into a
 * skin by tinting the drawing of the cut and mounting it in the drawing of the setting. Cut and
 * setting therefore have to match the names of existing drawings, and the compiler cannot check
 * them.
 */
namespace Dudedu.Content.Theming;

/// <summary>The gems, from rough stones through cut ones to crown jewels.</summary>
public static class GemLooks
{
    /// <summary>
    /// Cuts, settings and even a colour recur, but no pair of cut and setting does: Azura and Viola
    /// are both round, one loose and one in a ring. Keep new pairs distinct, and names too, since a
    /// gem's sprite path is made from its name.
    /// </summary>
    public static IReadOnlyList<GemRow> All { get; } =
    [
        new("Jade", "pebble", "loose", 0x4fd6a0),
        new("Quartz", "shard", "rock", 0x9fe4ff),
        new("Amethyst", "cluster", "rock", 0xb667ff),
        new("Peridot", "trillion", "loose", 0xa8e42c),
        new("Spinel", "hexagon", "loose", 0xff5470),
        new("Aqua", "drop", "loose", 0x35d8f0),
        new("Topaz", "cushion", "loose", 0xffcf2e),
        new("Smaragd", "baguette", "loose", 0x22d37a),
        new("Rosalia", "heart", "loose", 0xff74c0),
        new("Azura", "round", "loose", 0x4a9cff),
        new("Carmen", "oval", "brooch", 0xff4646),
        new("Laguna", "kite", "brooch", 0x2ee6c4),
        new("Stella", "star", "brooch", 0xffc02e),
        new("Viola", "round", "ring", 0xb05cff),
        new("Verdi", "baguette", "ring", 0x4fdc4a),
        new("Solitaire", "brilliant", "ring", 0xb8ecff),
        new("Amore", "heart", "pendant", 0xff3d62),
        new("Marina", "drop", "pendant", 0x3a8cff),
        new("Luna", "orb", "pendant", 0xe6ccff),
        new("Elixir", "cluster", "goblet", 0x52f0a0),
        new("Magma", "brilliant", "goblet", 0xff6a2e),
        new("Oracle", "orb", "goblet", 0x8a6cff),
        new("Zephyr", "kite", "wings", 0x3fe0ff),
        new("Cupido", "heart", "wings", 0xff5fb0),
        new("Gaia", "hexagon", "sun", 0x22d37a),
        new("Helios", "round", "sun", 0xff4a3a),
        new("Regina", "cushion", "crown", 0x4a7cff),
        new("Imperator", "trillion", "crown", 0xd84cff),
        new("Polaris", "star", "relic", 0x5ef0e0),
        new("Aurora", "brilliant", "relic", 0xff6ad5),
    ];
}

/// <summary>One gem: the drawings of its cut and its setting, and the colour of the stone.</summary>
public sealed record GemRow(string Name, string Cut, string Setting, uint Rgb);
