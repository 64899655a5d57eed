/*
 * Holds the table of trucks that TrucksTheme passes to its garage to be turned into skins. Each
 * row gives a name, a body, the main paint and then a varying number of parts. A part is either a
 * bare name or a name paired with a paint of its own, and the paints come from the static import.
 * The table is plain data, built once when the class is first used, and the names in it are
 * strings, so the compiler does not notice a misspelt one.
 */
using static Dudedu.Content.Units.Paints;

namespace Dudedu.Content.Theming;

/// <summary>The trucks, from level 1: a cab, its lights, what is mounted on its bed, and the load on top of that.</summary>
public static class TruckLooks
{
    /// <summary>
    /// The position in the list is the level: Twister, the eleventh row, has index 10 and belongs
    /// to level 11, so a row inserted higher up moves all later trucks by one. Parts run from the
    /// wheels upwards, with a load after whatever carries it, as "deck" before "boat" or
    /// "container" before "top-container". Pippin, for example, is a "mini" in Lime with white
    /// hubs, a lamp without a paint of its own, cream rails and apples. The same part may be
    /// painted in one row and bare in another: "tipper" is Teal on Sandy but has no paint on
    /// Rubble.
    /// </summary>
    public static IReadOnlyList<CarRow> All { get; } =
    [
        new("Pippin", "mini", Lime, ("hub", White), "lamp", ("rails", Cream), "apples"),
        new("Haywire", "farm", Red, ("hub", Cream), "lamp", ("rails", Brown), "hay"),
        new("Postie", "cabover", Blue, ("hub", White), "lamp", ("stripe", Yellow), ("box", Yellow), "letter"),
        new("Sandy", "longnose", Orange, ("nuts", Silver), "lamp", ("tipper", Teal), "sand"),
        new("Buttercup", "farm", Sky, "whitewall", ("hub", Silver), "lamp", ("tank", White), ("patches", Black)),
        new("Melon Drop", "mini", Coral, ("hub", Lime), "lamp", ("two-tone", White), ("rails", White), "melons"),
        new("Timber", "longnose", Forest, ("nuts", Yellow), ("bull-bar", Silver), ("stakes", Silver), "logs"),
        new("Frosty", "tourer", White, ("nuts", Sky), "twin-lamps", ("swoosh", Blue), ("box", Blue), ("snowflake", White)),
        new("Captain Hitch", "farm", Yellow, ("nuts", Red), "lamp", "beacon", ("crane", Red), "cones"),
        new("Woolly", "cabover", Green, ("hub", Cream), "twin-lamps", ("two-tone", Cream), ("rails", Brown), "sheep"),

        new("Twister", "tourer", Orange, ("nuts", White), ("twin-lamps", Silver), ("mixer", White), ("spiral", Red)),
        new("Pipeline", "cabover", Purple, ("nuts", Silver), "twin-lamps", "beacon", ("stakes", Black), ("pipes", Teal)),
        new("Rubble", "offroad", Yellow, "knobbly", ("nuts", Yellow), ("plough", Silver), "warning", "tipper", "rocks"),
        new("Sprinkles", "mini", Mint, "whitewall", ("star-rim", Pink), "lamp", ("deck", Cream), ("doughnut", Pink)),
        new("Dockside", "tourer", Royal, ("nuts", Silver), ("twin-lamps", Silver), ("stripe", White), ("container", Red),
            ("top-container", Yellow)),
        new("Octane", "longnose", Black, ("star-rim", Silver), ("twin-lamps", Silver), "air-horn", "flames", ("tank", Silver),
            ("hazard", Red)),
        new("Big Splash", "cabover", Red, ("nuts", White), ("bull-bar", Silver), "siren", ("stripe", White), "lockers", "ladder"),
        new("Piggyback", "tourer", Teal, ("star-rim", White), ("twin-lamps", White), ("swoosh", White), ("deck", Yellow),
            ("car", Magenta)),
        new("Big Top", "farm", Plum, "whitewall", ("star-rim", Gold), ("twin-lamps", Gold), "air-horn", ("stars", Gold),
            ("wagon", Red), "giraffe"),
        new("Ahoy", "offroad", White, "knobbly", ("star-rim", Blue), ("bull-bar", Blue), "spotlights", ("stripe", Blue),
            ("deck", Silver), ("boat", Royal)),

        new("Quarry King", "quarry", Orange, "knobbly", ("nuts", Yellow), ("plough", Black), "beacon", ("warning", Yellow),
            "tipper", "rocks"),
        new("Moving Day", "longnose", Blue, ("star-rim", White), ("bull-bar", Silver), "beacon", ("swoosh", White),
            ("deck", Yellow), ("house", Red)),
        new("Bubbles", "liner", Coral, ("star-rim", Sky), ("twin-lamps", White), ("swoosh", White), ("aquarium", White), "fish"),
        new("Jolly", "longnose", Crimson, "whitewall", ("star-rim", Gold), ("plough", Gold), "spotlights", ("stars", White),
            ("deck", White), "gifts"),
        new("Dino Express", "offroad", Brown, "knobbly", ("star-rim", Lime), ("bull-bar", Black), "spotlights",
            ("warning", Yellow), ("deck", Yellow), ("dinosaur", Green)),
        new("Megawatt", "liner", Black, ("star-rim", Lime), ("twin-lamps", Lime), ("swoosh", Lime), ("battery", Silver),
            ("charge", Lime)),
        new("Gold Rush", "quarry", Royal, "knobbly", ("star-rim", Gold), ("plough", Gold), "spotlights", ("stripe", Gold),
            ("tipper", Royal), "gold"),
        new("Moonshot", "tourer", Silver, ("star-rim", Red), ("bull-bar", Red), "siren", ("stars", Royal), ("deck", Yellow),
            ("rocket", Red)),
        new("Crystal Queen", "liner", Purple, "whitewall", ("star-rim", Gold), ("plough", Gold), ("stars", White), ("deck", Gold),
            ("crystals", Magenta)),
        new("King of the Road", "longnose", Gold, "whitewall", ("star-rim", Gold), ("bull-bar", White), "crown",
            ("swoosh", Crimson), "deck", ("castle", White)),
    ];
}
