/*
 * Holds the menu as plain data, which BurgersTheme passes row by row to Pantry.Stack. There the
 * filling ids are looked up on the shelves, their thicknesses decide the scale, and missing paints
 * are replaced by that of the bun or the flag. The paints at the top are shared by several rows.
 */
using static Dudedu.Content.Units.Paints;

namespace Dudedu.Content.Theming;

/// <summary>One line of the menu.</summary>
/// <param name="Flag">The paint of the flag and of the plate.</param>
/// <param name="Fillings">Their ids with spaces between, the lowest first.</param>
/// <param name="Sprinkles">Without a paint of their own they take that of the bun.</param>
public sealed record BurgerRow(
    string Name, Fitting Bun, UnitMaterial Flag, string Fillings, Fitting? Sprinkles = null, Fitting? PlateTrim = null);

/// <summary>The menu from level 1. Burgers grow taller, and neighbours differ in bun and plate.</summary>
public static class BurgerLooks
{
    /// <summary>
    /// This and the next four fields must stay above All. Static fields are set in the order in
    /// which they are written, so a row built earlier would read them unset.
    /// </summary>
    private static readonly UnitMaterial Wheat = Gloss(0xf5a236, shininess: 0.14f);
    private static readonly UnitMaterial Pale = Gloss(0xffd98f, shininess: 0.14f);
    private static readonly UnitMaterial Rye = Gloss(0xb06a34, shininess: 0.1f);
    private static readonly UnitMaterial Charcoal = Gloss(0x565a78, shininess: 0.06f);
    /// <summary>
    /// Has a paint of its own, so it stays cream on any bun. The bare "scored" has none and takes
    /// the colour of the bun: on Smoky Joe that is Rye.
    /// </summary>
    private static readonly Fitting Sesame = ("sesame", Cream);

    /// <summary>
    /// The order is that of the skins. Fillings must be ids from the shelves in Pantry, parted by
    /// exactly one space, since a double space yields an empty id and an unknown id makes the
    /// lookup throw. An id may come twice, as in Double Trouble. Fillings up to 70 thick in all
    /// keep the burger at full size. Triple Decker is the first to pass that with 95, and El Diablo
    /// follows with 11 + 23 + 6 + 11 + 19 + 6 = 76. A row without sprinkles names PlateTrim,
    /// because the trim would otherwise land in the place of the sprinkles. The bun also decides
    /// the base: "loaf" and "waffle" get a square one and the others a round one.
    /// </summary>
    public static IReadOnlyList<BurgerRow> All { get; } =
    [
        new("Plain Jane", ("classic", Pale), Red, "patty"),
        new("Say Cheese", ("classic", Wheat), Blue, "patty cheese", Sesame),
        new("Garden Party", ("classic", Lime), Purple, "lettuce veggie tomato", ("poppy", Forest)),
        new("Early Bird", ("loaf", Pale), Orange, "bacon egg cheese", PlateTrim: ("rim", White)),
        new("Cluck Cluck", ("brioche", Wheat), Green, "lettuce chicken mustard", PlateTrim: ("rim", White)),
        new("Big Catch", ("classic", Sky), Royal, "lettuce fish onion", Sesame, ("dotted", White)),
        new("Smoky Joe", ("classic", Rye), Yellow, "pickles patty cheese bacon", "scored", ("rim", Red)),
        new("Firecracker", ("brioche", Red), Black, "ketchup patty chillies cheese", ("sesame", Yellow), ("rim", Red)),
        new("Aloha", ("classic", Yellow), Teal, "lettuce patty pineapple slaw", ("poppy", Brown), ("dotted", Yellow)),
        new("Double Trouble", ("classic", Wheat), Red, "lettuce patty cheese patty cheese", Sesame, ("chequered", White)),

        new("Toadstool", ("classic", Crimson), Forest, "lettuce patty swiss mushrooms", ("spots", White), ("dotted", White)),
        new("Waffle Stack", ("waffle", Wheat), Sky, "chicken chocolate bacon egg", PlateTrim: ("chequered", White)),
        new("Midnight Snack", ("classic", Charcoal), Purple, "slaw patty cheese tomato rings", Sesame, ("rim", Yellow)),
        new("Club Tower", ("loaf", Pale), Green, "lettuce chicken tomato toast bacon swiss", "scored", ("chequered", White)),
        new("Sugar Rush", ("doughnut", Wheat), Magenta, "chocolate berries cream berries", ("icing", Pink), ("dotted", White)),
        new("Guaca Mole", ("brioche", Green), Orange, "lettuce veggie avocado chillies cheese", Sesame, ("dotted", Lime)),
        new("Papa Bear", ("bear", Rye), Red, "fries steak mustard bacon berries", Sesame, ("chequered", Black)),
        new("Surf and Turf", ("brioche", Pale), Blue, "lettuce steak swiss shrimps avocado", ("poppy", Black), ("rim", Gold)),
        new("Swamp Thing", ("spiked", Purple), Green, "pickles veggie slime mushrooms slime", ("spots", Lime), ("dotted", Plum)),
        new("Triple Decker", ("classic", Wheat), Royal, "lettuce patty cheese patty cheese patty cheese tomato", Sesame,
            ("chequered", Red)),

        new("El Diablo", ("horned", Crimson), Black, "chillies steak cheese chillies patty ketchup", ("sesame", Yellow),
            ("chequered", Orange)),
        new("Close Encounter", ("saucer", Mint), Plum, "slaw fish slime rings pickles", ("spots", Teal), ("dotted", Lime)),
        new("Lobster Lord", ("brioche", Coral), Teal, "lettuce lobster swiss shrimps avocado lobster", ("stars", White),
            ("jewelled", White)),
        new("Black Bull", ("horned", Charcoal), Red, "lettuce steak cheese bacon steak egg rings", ("sesame", Gold),
            ("jewelled", Gold)),
        new("Cloud Nine", ("winged", Sky), Pink, "cream rainbow berries cream rainbow", ("stars", White), ("jewelled", White)),
        new("Dragon's Lunch", ("spiked", Green), Crimson, "chillies steak cheese chicken ketchup steak mustard",
            ("spots", Yellow), ("jewelled", Gold)),
        new("Milky Way", ("saucer", Royal), Magenta, "slaw gems cream berries rainbow swiss", ("stars", Yellow),
            ("jewelled", Sky)),
        new("Sugar Queen", ("royal", Pink), Purple, "chocolate berries cream rainbow gems cream", ("stars", White),
            ("jewelled", Gold)),
        new("Heavenly Feast", ("winged", White), Blue, "lettuce gold-patty swiss lobster egg gold-patty tomato",
            ("stars", Gold), ("jewelled", Gold)),
        new("His Tastiness", ("royal", Gold), Crimson, "lettuce gold-patty gems steak cheese gold-patty rainbow gems",
            ("stars", White), ("jewelled", Gold)),
    ];
}
