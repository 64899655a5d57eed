/*
 * Lists the players as data, one row each, and keeps the referee apart from them. FootballTheme
 * sends the rows of All through ChangingRoom.Dress in order to make the unit skins, while Stadium
 * dresses the referee by the same method. A row mixes parts of head, jersey and arms freely,
 * because Dress sorts them by the drawing that knows their name. A part without a paint takes the
 * skin colour on the head and the jersey colour elsewhere.
 */
using static Dudedu.Content.Units.Paints;

namespace Dudedu.Content.Theming;

/// <summary>One line in the table of footballers. Parts of the head are drawn in the order in which they are listed.</summary>
public sealed record FootballerRow(string Name, UnitMaterial Skin, UnitMaterial Jersey, params Fitting[] Parts);

/// <summary>The squad from level 1, from the schoolyard to legend. Neighbours share neither hair nor colours.</summary>
public static class FootballerLooks
{
    /// <summary>
    /// These tones must stay above All and Referee: static initialisers run from top to bottom, so
    /// a tone declared below the tables would still be unset when the rows copy it.
    /// </summary>
    private static readonly UnitMaterial Fair = Gloss(0xffcfa6, shininess: 0.1f);
    private static readonly UnitMaterial Tan = Gloss(0xe8a36c, shininess: 0.1f);
    private static readonly UnitMaterial Dark = Gloss(0xa8683e, shininess: 0.06f);
    /// <summary>
    /// This tone and the next serve as hair and beard paint in the rows, not as skin.
    /// </summary>
    private static readonly UnitMaterial Chestnut = Gloss(0x7d4526, shininess: 0.06f);
    private static readonly UnitMaterial Raven = Gloss(0x45364a, shininess: 0.04f);

    /// <summary>
    /// The order is the order of the unit skins, so a row inserted in the middle shifts the later
    /// players to other levels. Each row needs exactly one jersey pattern, as Dress throws on none
    /// or two. Names must be unique, because the paths of the head and hand sprites contain them.
    /// List head parts from the bottom up: King Hat-Trick has crop, beard and then crown, so the
    /// crown is drawn over the hair. The skin need not be a human tone: Goalbot's is Silver, which
    /// colours his hands and his unpainted robot face too.
    /// </summary>
    public static IReadOnlyList<FootballerRow> All { get; } =
    [
        new("Rookie Ron", Fair, Red, "smile", ("crop", Chestnut), ("collar", White)),
        new("Ginger Gus", Fair, Blue, "freckles", ("bowl", Orange), ("hoops", White)),
        new("Pia Pigtails", Tan, Yellow, "lashes", ("pigtails", Raven), ("sash", Forest), ("cuffs", Forest)),
        new("Curly Kofi", Dark, Purple, "grin", ("curls", Raven), ("halves", Orange)),
        new("Safe Hands", Fair, Lime, "smile", ("crop", Brown), ("peak", Red), ("zigzag", Black), ("mitts", Orange)),
        new("Spike", Tan, Black, "fierce", ("spikes", Yellow), ("stripes", White), ("cuffs", White)),
        new("Volley Molly", Fair, Pink, "lashes", ("ponytail", Brown), ("headband", Teal), ("chevron", Teal)),
        new("Disco Dez", Dark, Orange, "shades", ("afro", Raven), ("starry", White), ("cuffs", White)),
        new("Professor Pass", Fair, Forest, "smile", ("curls", White), ("glasses", Gold), ("moustache", White),
            ("checks", Cream)),
        new("Captain Cruz", Tan, Sky, "grin", ("quiff", Raven), ("stripes", White), ("armband", Yellow)),

        new("Punk Pavel", Fair, Plum, "shout", ("mohawk", Lime), ("warpaint", Magenta), ("zigzag", Lime), ("cuffs", Lime)),
        new("Samba Sam", Dark, Yellow, "wink", ("locks", Chestnut), ("headband", Green), ("chevron", Royal)),
        new("The Wall", Fair, Teal, "fierce", ("beard", Chestnut), ("quarters", Black), ("mitts", Yellow)),
        new("Zen Kenji", Tan, Crimson, "calm", ("topknot", Raven), ("sunburst", White), ("armband", White)),
        new("Goldie Goal", Fair, Royal, "lashes", ("flowing", Yellow), ("starry", Yellow), ("armband", Pink)),
        new("Corner Corsair", Tan, White, "grin", ("beard", Raven), ("tricorn", Black), ("hoops", Red), ("epaulettes", Gold)),
        new("Olaf Offside", Fair, Forest, "fierce", ("beard", Orange), ("horned", Silver), ("sash", Brown), ("mitts", Brown)),
        new("El Fantasma", Dark, Magenta, "grin", ("quiff", White), ("mask", Teal), "cape", ("chevron", Teal)),
        new("Sir Tackle", Fair, Blue, "fierce", ("helm", Silver), ("quarters", Silver), ("epaulettes", Silver),
            ("mitts", Silver)),
        new("Hot Streak", Tan, Black, "shout", ("flames", Orange), ("blaze", Orange), ("armband", Red)),

        new("Lionheart", Gloss(0xffc46b), Green, "muzzle", ("mane", Brown), ("sunburst", Yellow), ("armband", Red)),
        new("Dribble Wizard", Fair, Plum, "smile", ("beard", White), ("wizard", Plum), "cape", ("starry", Yellow)),
        new("Goalbot", Silver, Red, "robot", ("antenna", Red), "jets", ("checks", White), ("mitts", Silver)),
        new("Frost Freya", Fair, Sky, "lashes", ("flowing", White), ("tiara", Sky), "robe", ("zigzag", White)),
        new("Zorg United", Lime, Purple, "alien", ("feelers", Lime), "jets", ("sunburst", Mint), ("epaulettes", Mint)),
        new("Super Striker", Dark, Red, "grin", ("spikes", Royal), ("mask", Yellow), "cape", ("chevron", Yellow),
            ("mitts", Yellow), ("epaulettes", Gold)),
        new("Winger Angel", Tan, White, "calm", ("curls", Yellow), ("halo", Gold), "wings", ("sash", Sky), ("cuffs", Gold)),
        new("Queen of Cups", Dark, Magenta, "lashes", ("afro", Plum), ("tiara", Gold), "robe", ("starry", Gold),
            ("epaulettes", Gold)),
        new("King Hat-Trick", Fair, Royal, "smile", ("crop", White), ("beard", White), ("crown", Gold), "robe",
            ("sunburst", Gold), ("epaulettes", Gold)),
        new("Golden Legend", Gold, Gold, "shades", ("flames", White), ("laurel", Green), "gold-wings", ("sunburst", White),
            ("epaulettes", White), ("mitts", White)),
    ];

    /// <summary>
    /// Stays out of All so that no unit gets this look. The row still follows the same rules, with
    /// stripes as its one pattern.
    /// </summary>
    public static FootballerRow Referee { get; } =
        new("Referee", Fair, Yellow, "fierce", ("crop", Silver), ("whistle", Silver), ("stripes", Black), ("cuffs", Black));
}
