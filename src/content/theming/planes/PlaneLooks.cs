/*
 * Holds the table of planes as plain data, one row for each level. A row names a body and a set of
 * wings, then two paints, then any number of fittings. PlanesTheme passes the rows one by one to a
 * Hangar, which makes a skin from each and keeps their order, so moving a row changes the level at
 * which its plane appears.
 */
using static Dudedu.Content.Units.Paints;

namespace Dudedu.Content.Theming;

/// <summary>The planes, from level 1: propellers first, then jets, then creatures of legend.</summary>
public static class PlaneLooks
{
    /// <summary>
    /// A pair such as ("two-blades", Cream) states the fitting's paint, and a bare string such as
    /// "cowl" leaves it open. Each row has exactly one of "rudder", "fin", "tee", "plumes",
    /// "flukes", "burner", "spikes" and "double". Fittings with blades go only to the bodies "tub",
    /// "cabin", "barrel" and "warbird", and "Air Mail" is the one row with such a body that has
    /// "double" in their place. Neighbouring rows never share their first paint, which helps to
    /// tell one level from the next, so check both neighbours when adding or moving a row.
    /// </summary>
    public static IReadOnlyList<PlaneRow> All { get; } =
    [
        new("Puddle Hopper", "tub", "plank", Red, White, ("two-blades", Cream), "rudder", "wheels", "cowl"),
        new("Daisy", "cabin", "plank", Sky, White, ("two-blades", Red), ("rudder", Blue), "spats", "stripe"),
        new("Barnstormer", "tub", "biplane", Yellow, Red, ("two-blades", Brown), ("rudder", Red), "wheels", "stars"),
        new("Lake Lark", "cabin", "oval", Green, Cream, ("two-blades", Cream), ("fin", Cream), ("floats", Orange), "belly"),
        new("Gumdrop", "barrel", "plank", Pink, White, ("four-blades", White), ("rudder", Magenta), ("spats", White), "checks"),
        new("Air Mail", "cabin", "twin", Royal, Yellow, ("double", Yellow), ("wheels", Yellow), "stripe", ("parcels", Cream)),
        new("Snapper", "warbird", "oval", Olive, Yellow, ("four-blades", Yellow), "rudder", "wheels", "teeth"),
        new("Snow Goose", "cabin", "twin", White, Red, ("two-blades", Red), ("tee", Red), ("skis", Red), "swoosh",
            ("beacon", Orange)),
        new("Bumble", "barrel", "oval", Yellow, Black, ("four-blades", Black), ("rudder", Black), ("spats", Black), "hoops"),
        new("Pelican", "clipper", "twin", Teal, White, ("double", Coral), "belly", ("engine", Coral)),

        new("Loop Queen", "tub", "biplane", Purple, Gold, ("big-blades", Gold), ("rudder", Gold), ("spats", Gold), "checks",
            ("pennant", Magenta)),
        new("City Hopper", "liner", "jets", White, Blue, ("fin", Blue), "bogies", "belly"),
        new("Firefly", "warbird", "oval", Crimson, Yellow, ("big-blades", Black), ("fin", Yellow), "spats", "flames"),
        new("Mint Jet", "fighter", "swept", Mint, Forest, ("tee", Forest), "stripe"),
        new("Big Splash", "clipper", "quad", Orange, White, ("tee", White), "stripe", ("beacon", Red)),
        new("Flutterby", "barrel", "butterfly", Magenta, Yellow, ("four-blades", Sky), ("plumes", Purple), ("spats", Sky),
            "stars"),
        new("Night Owl", "liner", "jets", Black, Sky, ("tee", Sky), "bogies", "swoosh", ("radar", White)),
        new("Moby", "whale", "jets", Sky, White, ("flukes", Blue), "bogies", "belly", "spout"),
        new("Scarlet Streak", "fighter", "rockets", Red, White, ("burner", White), "swoosh"),
        new("Globetrotter", "jumbo", "four-jets", Cream, Forest, ("fin", Forest), "bogies", "belly"),

        new("Blue Heron", "warbird", "feathers", Blue, White, ("big-blades", Gold), ("plumes", Teal), ("floats", White),
            "swoosh"),
        new("Silver Needle", "dart", "delta", Silver, Crimson, ("fin", Crimson), "bogies", "stripe"),
        new("Viper", "fighter", "forward", Lime, Black, ("burner", Black), "hoops"),
        new("Sky Palace", "jumbo", "four-jets", Plum, Gold, ("tee", Gold), ("bogies", Gold), "swoosh", ("crown", Gold)),
        new("Orbiter", "shuttle", "delta", White, Orange, ("burner", Orange), "stars", ("booster", Orange)),
        new("Wyvern", "fighter", "dragon", Forest, Orange, ("spikes", Orange), "teeth"),
        new("Comet", "dart", "forward", Royal, Sky, ("burner", Sky), "flames", ("booster", White)),
        new("Phoenix", "dart", "feathers", Red, Yellow, ("plumes", Orange), "flames", ("booster", Gold)),
        new("Star Rider", "shuttle", "rockets", Black, Magenta, ("burner", Magenta), "swoosh", ("radar", Teal)),
        new("Sun King", "jumbo", "feathers", Gold, White, ("plumes", Crimson), ("bogies", Gold), "swoosh", ("crown", Gold)),
    ];
}
