/*
 * Lists the boats as plain data, which BoatsTheme passes row by row to Shipyard.Assemble. A row
 * has a name, a shape, two paints and then any number of fittings. Shapes are used again and
 * again, so it is the paints and fittings that tell boats apart.
 */
using static Dudedu.Content.Units.Paints;

namespace Dudedu.Content.Theming;

/// <summary>The boats, from level 1: from a rowing boat to a floating palace.</summary>
public static class BoatLooks
{
    /// <summary>
    /// A fitting is written either as a pair of part and paint or as a bare part, which then
    /// carries no paint of its own, like "feathers" or "decks". For example, the dinghy serves both
    /// Tadpole, red and coral with a rower and an oar, and Odette, white and pink with a rower, a
    /// swan and feathers. Neighbours may share a shape, as River Belle and Box Mover do, so their
    /// paints and fittings have to differ clearly. The blank lines part the list into three tens;
    /// they are only for the reader, and the order of the rows is the order of the skins.
    /// </summary>
    public static IReadOnlyList<BoatRow> All { get; } =
    [
        new("Tadpole", "dinghy", Red, Coral, ("rower", Blue), ("oar", Cream)),
        new("Castaway", "raft", Brown, Cream, ("rag-sail", Cream)),
        new("Squeaky", "rubber", Orange, Orange, ("outboard", Black), ("skipper", Teal)),
        new("Sea Breeze", "sloop", Blue, Sky, ("sails", Yellow), ("stripe", White)),
        new("Toot", "tug", Green, Lime, ("funnel", Yellow), ("wheelhouse", Red)),
        new("Odette", "dinghy", White, Pink, ("rower", Pink), "swan", "feathers"),
        new("Zoomer", "speed", Purple, Magenta, ("outboard", White), ("windscreen", Yellow), ("stripe", Yellow)),
        new("Sardine", "tug", Sky, White, ("net", Lime), ("wheelhouse", Orange), ("boot", Royal)),
        new("Marsh Hare", "rubber", Lime, Green, ("fan", Red), ("rower", Orange)),
        new("Home Afloat", "raft", Forest, Mint, ("cottage", Red), ("pennant", Yellow), ("lifebelt", Red)),

        new("Regatta", "sloop", Crimson, Red, ("spinnaker", Teal), ("sails", Royal), ("slashes", White)),
        new("Harbour Patrol", "yacht", Royal, Blue, ("siren", Red), ("wheelhouse", Royal), ("pennant", White),
            ("slashes", Yellow), ("lifebelt", Orange)),
        new("Lemon Diver", "sub", Yellow, Yellow, ("screw", Orange), "tower"),
        new("Drizzle", "tug", Red, Sky, ("funnel", Black), ("hose", Gold), ("siren", Blue), ("wheelhouse", White)),
        new("Jade Lantern", "galleon", Teal, Red, ("junk-sails", Red)),
        new("Barracuda", "speed", Silver, White, ("wing", Blue), ("cockpit", Blue), "teeth"),
        new("Heave-Ho", "ship", Orange, Yellow, ("funnel", Black), ("crane", Yellow), ("boot", Black)),
        new("Northwind", "longboat", Brown, Red, ("square-sail", Red), ("dragon", Green), ("shields", Blue)),
        new("River Belle", "ship", Mint, Pink, ("saloon", Crimson), ("stripe", White), ("paddle", Red)),
        new("Box Mover", "ship", Royal, Orange, ("containers", Red), ("boot", Red)),

        new("Riviera Star", "yacht", White, Teal, ("flybridge", Teal), ("pennant", Red), ("boot", Teal)),
        new("Black Parrot", "galleon", Crimson, Purple, ("pirate-sails", Black)),
        new("Hot Streak", "speed", Black, Orange, ("wing", Red), ("cockpit", Red), ("jet", Silver), ("flames", Orange)),
        new("Tea Clipper", "sloop", Forest, Cream, ("full-rig", Cream), ("stripe", Gold)),
        new("Deep Secret", "sub", Plum, Mint, ("screw", Mint), ("tower", Mint), ("pennant", Gold), ("boot", Mint)),
        new("Grand Atlantic", "ship", Black, Red, ("three-funnels", Red), "decks", ("boot", Red)),
        new("Flamingo", "yacht", Pink, Magenta, ("flybridge", Gold), ("swan", Pink), ("slashes", Gold)),
        new("Holiday Queen", "ship", Blue, Yellow, ("slide", Coral), "decks", ("stripe", White), ("lifebelt", Orange)),
        new("Sea Dragon", "galleon", Red, Gold, ("full-rig", Gold), ("dragon", Gold)),
        new("Pearl Palace", "galleon", Gold, Gold, ("swan", Gold), ("palace", Purple), ("pennant", Purple), ("paddle", Purple)),
    ];
}
