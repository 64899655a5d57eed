/*
 * Lists the animals as plain data, which AnimalsTheme passes row by row to AnimalFigures.Assemble.
 * Figure names two drawings, the sitting one and its "-top" partner, while Pillow, Hat and Collar
 * name pictures in drawings that all animals share. The paint colours the pillow and not the
 * animal.
 */
using static Dudedu.Content.Units.Paints;

namespace Dudedu.Content.Theming;

/// <summary>One animal: its figure, the pillow that it sits on and the parts that it wears.</summary>
public sealed record AnimalRow(
    string Name, string Figure, string Pillow, UnitMaterial Paint, string Hat = "", string Collar = "");

/// <summary>The animals, from the first level to the last.</summary>
public static class AnimalLooks
{
    /// <summary>
    /// A row's place matters beyond its level, for Assemble also derives the breathing pace from
    /// it: Clover, at index 3, gets 2.32. A row put in the middle therefore changes the pace of all
    /// that follow. No two neighbours share a paint, and the pillow changes after every eight rows,
    /// ending with six royal ones.
    /// </summary>
    public static IReadOnlyList<AnimalRow> All { get; } =
    [
        new("Pip", "chick", "round", Sky),
        new("Nibbles", "mouse", "round", Yellow),
        new("Hopper", "frog", "round", Pink),
        new("Clover", "bunny", "round", Green, Collar: "bowtie"),
        new("Bramble", "hedgehog", "round", Coral, Hat: "daisy"),
        new("Ginger", "kitten", "round", Blue, Collar: "bell"),
        new("Truffle", "piglet", "round", Teal, Hat: "ribbon"),
        new("Biscuit", "puppy", "round", Purple, Collar: "bandana"),
        new("Cotton", "lamb", "frilled", Sky, Collar: "bell"),
        new("Rusty", "fox", "frilled", Forest, Collar: "scarf"),
        new("Waddles", "penguin", "frilled", Yellow, Hat: "beanie"),
        new("Coco", "monkey", "frilled", Teal, Hat: "fez"),
        new("Dozy", "koala", "frilled", Lime, Hat: "party"),
        new("Buttercup", "cow", "frilled", Red, Collar: "bell"),
        new("Professor", "owl", "frilled", Orange, Hat: "scholar"),
        new("Bandit", "raccoon", "frilled", Magenta, Collar: "bandana"),
        new("Willow", "deer", "tasselled", Mint, Hat: "garland"),
        new("Bao", "panda", "tasselled", Red, Hat: "straw", Collar: "scarf"),
        new("Duchess", "hippo", "tasselled", Yellow, Hat: "tiara", Collar: "pearls"),
        new("Bruno", "bear", "tasselled", Blue, Hat: "tophat", Collar: "bowtie"),
        new("Ziggy", "zebra", "tasselled", Magenta, Collar: "medal"),
        new("Skye", "giraffe", "tasselled", Forest, Collar: "pearls"),
        new("Luna", "wolf", "tasselled", Plum, Hat: "tiara", Collar: "scarf"),
        new("Rajah", "tiger", "tasselled", Royal, Hat: "laurel", Collar: "medal"),
        new("Maharani", "elephant", "royal", Crimson, Hat: "plume"),
        new("Sapphire", "peacock", "royal", Magenta, Collar: "jewel"),
        new("Rex", "lion", "royal", Crimson, Hat: "crown", Collar: "jewel"),
        new("Stardust", "unicorn", "royal", Purple, Collar: "jewel"),
        new("Ember", "phoenix", "royal", Royal, Collar: "medal"),
        new("Aurelius", "dragon", "royal", Gold, Hat: "crown", Collar: "jewel"),
    ];
}
