/*
 * Holds the table of neon cars and the paints it draws on. Lit turns each line into a CarRow: it
 * adds the fittings that all the cars share, then gives the car's light to every fitting without a
 * paint. NeonTheme hands the finished list to the garage, which makes the skins. The paints are
 * static fields that the table reads while the class is being initialised, so they have to stay
 * above it.
 */
using static Dudedu.Content.Units.Paints;

namespace Dudedu.Content.Theming;

/// <summary>The neon cars, from level 1. Neighbours share neither body nor light.</summary>
public static class NeonLooks
{
    /// <summary>
    /// Body paints keep a slight gloss of 0.06, while the lights below have none. Silver, Crimson,
    /// Plum and Gold in the table come from Paints instead, so their finish is not set here.
    /// </summary>
    private static readonly UnitMaterial Navy = Gloss(0x2440b8, shininess: 0.06f);
    private static readonly UnitMaterial Grape = Gloss(0x6a24b8, shininess: 0.06f);
    private static readonly UnitMaterial Wine = Gloss(0x9c1a62, shininess: 0.06f);
    private static readonly UnitMaterial Pine = Gloss(0x0e7068, shininess: 0.06f);
    private static readonly UnitMaterial Ink = Gloss(0x443c8c, shininess: 0.06f);

    private static readonly UnitMaterial Cyan = Light(0x20f0ff);
    private static readonly UnitMaterial Rose = Light(0xff48d8);
    private static readonly UnitMaterial Acid = Light(0x78ff38);
    private static readonly UnitMaterial Amber = Light(0xff9424);
    private static readonly UnitMaterial Lemon = Light(0xfff030);
    private static readonly UnitMaterial Violet = Light(0xbc78ff);
    private static readonly UnitMaterial Laser = Light(0xff4058);
    private static readonly UnitMaterial Ice = Light(0xe0f4ff);

    /// <summary>
    /// A row holds no level number: its place in the list is its level, so a row put in the middle
    /// moves all the later ones up by one. A bare string takes the car's light and a pair brings
    /// its own paint: on "Bassline" the rings and boombox are Lemon, but the equaliser is Cyan. The
    /// glider rows are the ones that use "coil" and "thruster", and they use both together.
    /// </summary>
    public static IReadOnlyList<CarRow> All { get; } =
    [
        Lit("Blip", "pod", Navy, Cyan, "core"),
        Lit("Flamingo", "retro", Grape, Rose, "triad", "line"),
        Lit("Glowworm", "tuner", Pine, Acid, "core", "chevrons", "aerial"),
        Lit("Ember", "cruiser", Wine, Amber, "rings", "line"),
        Lit("Prism", "prism", Ink, Ice, "triad", "spectrum"),
        Lit("Bassline", "party", Grape, Lemon, "rings", ("equaliser", Cyan), "boombox"),
        Lit("Kitty", "pod", Wine, Rose, "fan", ("stars", Ice), "ears"),
        Lit("Photon", "cycle", Ink, Cyan, "rings", "chevrons"),
        Lit("Redline", "hyper", Ink, Laser, "fan", "pulse", "spoiler"),
        Lit("Zap", "dragster", Navy, Lemon, "triad", "bolt", "spoiler"),

        Lit("Moonlight Bay", "cruiser", Pine, Cyan, "rings", "sunset", ("palm", Acid)),
        Lit("Pixel", "tuner", Grape, Amber, "triad", ("pixels", Lemon), ("wing", Rose)),
        Lit("Night Watch", "retro", Navy, Ice, "fan", ("chevrons", Cyan), ("light-bar", Laser), ("spoiler", Cyan)),
        Lit("Mirage", "glider", Grape, Violet, "coil", "thruster", ("line", Cyan)),
        Lit("Venom", "prism", Ink, Acid, "nova", "circuit", "blades"),
        Lit("Disco Fever", "party", Navy, Rose, "nova", "spectrum", ("disco-ball", Ice), ("jet", Lemon)),
        Lit("Firefly", "cycle", Pine, Lemon, "fan", "bolt", ("blades", Acid), ("jet", Amber)),
        Lit("Heartbeat", "pod", Ink, Laser, "nova", ("pulse", Ice), ("heart", Rose), ("jet", Rose)),
        Lit("Gridlock", "hyper", Navy, Cyan, "nova", ("grid", Rose), ("wing", Rose)),
        Lit("Afterburn", "dragster", Wine, Amber, "fan", ("chevrons", Lemon), ("wing", Lemon), "jet"),

        Lit("Superstar", "cruiser", Ink, Violet, "nova", ("stars", Lemon), ("star-sign", Lemon), ("jet", Cyan)),
        Lit("High Voltage", "prism", Navy, Lemon, "fan", ("bolt", Cyan), ("lightning", Cyan), "jet", "light-bar"),
        Lit("Last Sunset", "retro", Wine, Rose, "nova", "sunset", ("wing", Amber), "jet", ("star-sign", Cyan)),
        Lit("Aurora", "glider", Pine, Acid, "coil", "thruster", "spectrum", ("blades", Cyan), "jet", ("aerial", Rose)),
        Lit("Seraph", "cruiser", Silver, Cyan, "nova", ("circuit", Navy), ("light-wings", Ice), ("halo", Lemon)),
        Lit("Diablo", "dragster", Ink, Laser, "nova", ("bolt", Amber), ("lightning", Amber), "jet", "ears"),
        Lit("Stardust", "cycle", Grape, Ice, "nova", "spectrum", ("light-wings", Rose), "jet", ("horn", Lemon)),
        Lit("Solar Flare", "hyper", Crimson, Amber, "nova", ("stars", Lemon), ("light-wings", Lemon), "jet", "halo"),
        Lit("Ultraviolet", "prism", Plum, Violet, "nova", ("grid", Cyan), ("light-wings", Cyan), "jet", ("crown", Rose)),
        Lit("Lightspeed", "glider", Gold, Lemon, "coil", "thruster", "spectrum", ("light-wings", Cyan), "jet", "crown"),
    ];

    private static UnitMaterial Light(uint rgb) => Gloss(rgb, shininess: 0);

    /// <summary>A car outlined in a light, which is also the colour of every part that names none.</summary>
    private static CarRow Lit(string name, string body, UnitMaterial paint, UnitMaterial light, params Fitting[] parts)
    {
        // Added after the row's own parts and without a paint, so these three always shine in the
        // car's main light.
        Fitting[] all = [.. parts, "hoop", "tubes", "beam"];
        // The with expression makes a changed copy of each fitting, and ?? keeps a paint that the
        // row has chosen. On "Seraph" the circuit stays Navy, while "nova" and the three shared
        // parts turn Cyan.
        return new CarRow(name, body, paint, [.. all.Select(part => part with { Paint = part.Paint ?? light })]);
    }
}
