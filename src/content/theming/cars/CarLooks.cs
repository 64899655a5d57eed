/*
 * Holds the roster of cars as one fixed table with no logic of its own, built once when the class
 * is first used and then shared by its readers. Each row starts with a name, a body and a body
 * paint, followed by a free number of fittings. The paints, such as Red and Silver, come in
 * through the static import, so a misspelt one fails to compile. Bodies and fittings are plain
 * strings, which the compiler does not check, so a new row must repeat their spelling exactly.
 */
using static Dudedu.Content.Units.Paints;

namespace Dudedu.Content.Theming;

/// <summary>The cars of the main game, from level 1. Neighbours share neither body nor colour.</summary>
public static class CarLooks
{
    /// <summary>
    /// Position carries the level, counted from 1: Comet, at index 39, is level 40, and a row
    /// inserted above it would move it and its followers up by one. Blank lines part the tens. A
    /// fitting is a bare name or a name with a paint, and one name can occur both ways: Viola's
    /// spoiler has no paint, Gecko's is Black. Each car has exactly one of dot, spokes, bolts,
    /// wire, turbine, petals, star-rim and gem, except the hover bodies, which have a pod instead.
    /// Mind near twins: Stomper has both bolts and bolt.
    /// </summary>
    public static IReadOnlyList<CarRow> All { get; } =
    [
        new("Pip", "bubble", Red, ("dot", White)),
        new("Breezy", "sedan", Blue, ("dot", White), ("bumper", Silver)),
        new("Rusty", "pickup", Orange, ("dot", Silver), "crates"),
        new("Sunny Daze", "van", Teal, ("dot", White), ("two-tone", White), ("surfboard", Coral)),
        new("Zippy", "hatch", Lime, ("spokes", White), ("stripe", White), "fin"),
        new("Cabbie", "sedan", Yellow, ("dot", Silver), ("checks", Black), "taxi-sign", ("bumper", Silver)),
        new("Viola", "coupe", Purple, ("spokes", Silver), "spoiler"),
        new("Ranger", "jeep", Green, "knobbly", ("bolts", Cream), ("spare", Cream), ("bull-bar", Silver)),
        new("Dolce Vita", "roadster", Pink, "whitewall", ("dot", Silver), ("stripe", White), ("bumper", Silver)),
        new("Sheriff", "sedan", Black, ("bolts", Silver), ("doors", White), ("star", Gold), "siren", ("bull-bar", Silver)),

        new("Woody", "wagon", Sky, "whitewall", ("dot", Silver), "wood", ("luggage", Red)),
        new("Dune Bug", "buggy", Orange, "knobbly", ("bolts", White), ("pennant", Red), ("lamps", Black)),
        new("Gelato", "van", Pink, ("dot", Mint), ("drips", Cream), "ice-cream", ("bumper", Silver)),
        new("Duke", "vintage", Forest, "whitewall", ("wire", Cream), ("spare", Cream)),
        new("Bandit", "muscle", Red, ("spokes", Silver), ("stripe", White), ("blower", Silver)),
        new("Skipper", "bus", Yellow, ("bolts", Silver), ("stripe", Black), ("bumper", Black)),
        new("Rally Rex", "hatch", Royal, ("spokes", Gold), ("swoosh", Yellow), "wing", ("lamps", Black)),
        new("Ladybird", "bubble", Crimson, ("dot", Black), ("spots", Black), ("feelers", Black), ("wind-up", Gold)),
        new("Stomper", "monster", Lime, "knobbly", ("bolts", Purple), ("bolt", Purple), ("stacks", Silver)),
        new("Senator", "limo", White, ("wire", Silver), ("pinstripe", Gold), ("ornament", Gold)),

        new("Blaze", "hotrod", Plum, ("dot", Silver), "flames", ("blower", Silver)),
        new("Safari", "jeep", Cream, "knobbly", ("bolts", Brown), ("tiger", Brown), ("luggage", Forest), ("bull-bar", Black)),
        new("Riviera", "roadster", Blue, "slick", ("wire", White), ("swoosh", White), ("ornament", Silver), ("pipes", Silver)),
        new("Hot Shot", "bus", Red, ("bolts", White), ("stripe", White), ("ladder", Silver), ("bull-bar", Silver)),
        new("Gecko", "wedge", Green, "slick", ("spokes", Black), ("two-tone", Black), ("spoiler", Black)),
        new("Big Tom", "pickup", Royal, "knobbly", ("spokes", Silver), "flames", ("stacks", Silver), ("lamps", Silver)),
        new("Hornet", "muscle", Yellow, "slick", ("spokes", Black), ("tiger", Black), ("spoiler", Black), ("blower", Silver)),
        new("Contessa", "vintage", Crimson, "whitewall", ("wire", Gold), ("pinstripe", Gold), ("ornament", Gold), ("spare", Gold)),
        new("Sharky", "coupe", Sky, "slick", ("turbine", White), "teeth", "shark-fin", ("pipes", Silver)),
        new("Pole Star", "formula", Red, "slick", ("bolts", Yellow), ("two-tone", White), ("wing", White)),

        new("Flower Power", "van", Purple, "whitewall", ("petals", Yellow), "flowers", ("surfboard", Lime), ("bumper", Gold)),
        new("Sandstorm", "buggy", Teal, "knobbly", ("star-rim", Orange), ("tiger", White), ("wing", Orange), ("lamps", Orange)),
        new("Interceptor", "wedge", White, "slick", ("turbine", Royal), ("swoosh", Royal), "siren", ("spoiler", Royal)),
        new("Inferno", "hotrod", Black, "whitewall", ("star-rim", Red), "flames", ("blower", Red), ("afterburner", Silver)),
        new("Diva", "limo", Magenta, "whitewall", ("petals", Gold), ("stars", White), ("ornament", Gold), ("spoiler", Gold)),
        new("Jaws", "monster", Blue, "knobbly", ("star-rim", White), "teeth", "shark-fin", ("bull-bar", Silver)),
        new("Tigra", "coupe", Orange, "slick", ("star-rim", Black), ("tiger", Black), ("wing", Black), ("splitter", Black)),
        new("Globetrotter", "wagon", Forest, "knobbly", ("star-rim", Gold), "rainbow", ("luggage", Orange), ("bull-bar", Gold)),
        new("Silver Dart", "formula", Silver, "slick", ("turbine", Teal), ("swoosh", Teal), ("wing", Teal), "afterburner"),
        new("Comet", "rocket", Red, "slick", ("turbine", White), ("checks", White), ("afterburner", Silver)),

        new("Rock Tour", "bus", Black, ("star-rim", Magenta), ("bolt", Yellow), ("speakers", Magenta), ("splitter", Magenta)),
        new("Pegasus", "roadster", White, "whitewall", ("petals", Gold), "rainbow", ("feathers", Sky), ("ornament", Gold)),
        new("Thunder", "muscle", Royal, ("glow", Yellow), ("star-rim", Yellow), ("bolt", Yellow), ("wing", Yellow), "afterburner",
            ("blower", Gold)),
        new("Dragon", "hotrod", Green, "slick", ("star-rim", Gold), ("scales", Lime), ("bat-wings", Orange), "afterburner",
            ("horns", Cream)),
        new("Sunset GT", "wedge", Magenta, ("glow", Orange), ("turbine", Yellow), ("swoosh", Yellow), ("wing", Orange),
            ("splitter", Orange)),
        new("Skimmer", "hover", Teal, ("pod", Sky), ("stripe", White), "fin"),
        new("Minotaur", "monster", Crimson, "knobbly", ("star-rim", Gold), "flames", ("horns", Cream), ("stacks", Gold)),
        new("Unicorn", "bubble", White, ("glow", Pink), ("petals", Purple), "rainbow", ("horn", Gold), ("feathers", Pink)),
        new("Nightjar", "coupe", Black, ("glow", Purple), ("turbine", Purple), ("circuit", Purple), ("bat-wings", Plum),
            "afterburner", ("splitter", Purple)),
        new("Midas", "vintage", Gold, "whitewall", ("gem", Red), ("pinstripe", White), ("crown", Gold), ("spare", Gold)),

        new("Voltage", "formula", Blue, ("glow", Lime), ("turbine", Lime), ("circuit", Lime), ("wing", Lime), "ion-drive"),
        new("Phoenix", "wedge", Red, ("glow", Yellow), ("star-rim", Gold), "flames", ("feathers", Orange), "afterburner",
            ("splitter", Gold)),
        new("Starliner", "rocket", Plum, ("glow", Sky), ("gem", Sky), ("stars", Yellow), ("ion-drive", Gold), ("splitter", Gold)),
        new("Glacier", "monster", White, ("glow", Sky), ("gem", Sky), ("drips", Sky), ("crystals", Sky), ("horns", Sky)),
        new("His Majesty", "limo", Crimson, "whitewall", ("gem", Gold), ("scales", Gold), ("crown", Gold), "ornament",
            ("feathers", Gold)),
        new("Nebula", "hover", Royal, ("pod", Magenta), ("stars", White), ("wing", Magenta), "ion-drive", ("splitter", Magenta)),
        new("Emerald King", "wedge", Forest, ("glow", Gold), ("gem", Mint), ("scales", Gold), ("crown", Gold), "splitter",
            ("bat-wings", Gold), "afterburner"),
        new("Diamond Dash", "formula", Sky, ("glow", White), ("gem", White), ("stars", White), ("crystals", Pink), "ion-drive"),
        new("Supernova", "rocket", Black, ("glow", Orange), ("gem", Gold), "flames", ("feathers", Gold), "afterburner",
            ("splitter", Gold)),
        new("Dudedu One", "hover", Gold, ("pod", Purple), "rainbow", ("feathers", White), "ion-drive", ("crown", Gold), "splitter"),
    ];
}
