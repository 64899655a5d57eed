/*
 * Holds the sharks as data, along with the record that describes one. SharksTheme feeds the rows
 * in order to SharkFigures.Assemble, which reads the colours as hex RGB, uses the body as the name
 * of a drawing and the other strings as names of parts. An empty string means that the shark has
 * no such part. The Submarine constant is shared by the table and by Assemble, which compares
 * against it to choose the figure, so both must go on using it.
 */
namespace Dudedu.Content.Theming;

/// <summary>One shark: its body, the colours of its hide and its markings, and the parts that it is given.</summary>
public sealed record SharkRow(
    string Name, string Body, uint Hide, uint Accent, string Tail, string Dorsal, string Markings = "", string Hat = "");

/// <summary>The sharks, from the first level to the last.</summary>
public static class SharkLooks
{
    /// <summary>The one body that is driven by a propeller, and so needs a figure of its own.</summary>
    public const string Submarine = "submarine";

    /// <summary>
    /// "Blacktip" passes an empty string for its markings only to reach the hat, which comes after
    /// them. "Periscope" is the one row with no tail, because its figure has a propeller instead.
    /// Every row has a dorsal fin, and the ten rows after "Periscope" have both markings and a hat.
    /// No two neighbours share a body.
    /// </summary>
    public static IReadOnlyList<SharkRow> All { get; } =
    [
        new("Nipper", "pup", 0x8fb4dc, 0xffffff, "stubby", "nub"),
        new("Lemon", "reef", 0xffd23e, 0xfff6c2, "crescent", "nub"),
        new("Bubblegum", "pup", 0xff8fc0, 0xffffff, "stubby", "nub", "dots", "ribbon"),
        new("Blacktip", "reef", 0x9aa6c0, 0x39426a, "crescent", "blade", "", "starfish"),
        new("Mallet", "hammer", 0xff9a3c, 0xfff0a8, "crescent", "blade"),
        new("Minty", "pup", 0x4fdcb0, 0xffffff, "whip", "nub", "stripes", "sailor"),
        new("Zigzag", "saw", 0xb08aff, 0xfff0a8, "crescent", "blade"),
        new("Freckles", "whale", 0x3f7fe0, 0xffffff, "crescent", "nub", "dots"),
        new("Leo", "reef", 0xf2c078, 0x8a5230, "whip", "blade", "rosettes", "cap"),
        new("Gobble", "goblin", 0xff7f8f, 0xffe1e6, "whip", "nub"),
        new("Foreman", "hammer", 0x7fd04a, 0xfff6c2, "crescent", "blade", "bands", "hardhat"),
        new("Stripes", "reef", 0xff8a2a, 0x4a3850, "crescent", "blade", "stripes", "headband"),
        new("Aloha", "whale", 0x2fcfc4, 0xfff08a, "veil", "nub", "rosettes", "hibiscus"),
        new("Chomper", "white", 0x8c9cbc, 0xe6f0ff, "crescent", "notched", "scars"),
        new("Sushi", "saw", 0xff6a55, 0xffffff, "whip", "blade", "bands", "chef"),
        new("Glimmer", "goblin", 0x5a4fc0, 0x7dffe0, "ragged", "spines", "dots", "lantern"),
        new("Confetti", "whale", 0xf56fd0, 0xfff08a, "veil", "sail", "dots", "party"),
        new("Ragnar", "white", 0xb9824e, 0xffe3a1, "ragged", "notched", "stripes", "viking"),
        new("Volt", "hammer", 0x3f62e8, 0xffe93e, "whip", "spines", "bolt"),
        new("Periscope", Submarine, 0xffcf2e, 0xff5a4a, "", "blade"),
        new("Baron", "saw", 0x3fae7c, 0xffe08a, "crescent", "sail", "scales", "tophat"),
        new("Bones", "goblin", 0x4a5074, 0xf2f8ff, "ragged", "notched", "bones", "headband"),
        new("Pearl", "whale", 0xe9d6ff, 0xff8fc8, "veil", "sail", "scales", "tiara"),
        new("Redbeard", "white", 0xe8484f, 0xffe1c8, "ragged", "notched", "scars", "pirate"),
        new("Mystic", "hammer", 0x9a5cf0, 0xfff08a, "veil", "sail", "stars", "wizard"),
        new("Admiral", "giant", 0x4a78c8, 0xffd23e, "crescent", "blade", "bands", "captain"),
        new("Glacier", "saw", 0xa6e6ff, 0xffffff, "ragged", "spines", "stars", "icicles"),
        new("Magma", "giant", 0x54466a, 0xff7a2a, "ragged", "spines", "flames", "viking"),
        new("Celeste", "white", 0x4636b0, 0x8ff0ff, "veil", "sail", "stars", "halo"),
        new("Poseidon", "giant", 0xffbf1f, 0xff4f6e, "veil", "sail", "scales", "crown"),
    ];
}
