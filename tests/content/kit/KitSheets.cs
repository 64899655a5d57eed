/*
 * Builds sample screens out of the kit's parts, with fixed texts and numbers in place of game
 * state. Callers pick a builder from All by name and invoke it, and each call makes a new tree.
 * DefineTerms has to run before that, because the words handed to titles, buttons and headings are
 * localization terms, while texts set through Showing or a label's Text are shown as given. The
 * small helpers at the end wrap parts that need a value set after they are made, so that they fit
 * into the nested expressions.
 */
namespace Dudedu.Content.Tests.Kit;

/// <summary>Screens that use every part of the kit, as samples and for the tests to look at.</summary>
internal static class KitSheets
{
    /// <summary>
    /// Holds builders and not finished screens, so nothing is created until a test asks for it. The
    /// keys also serve as the test cases and in the picture names, as in kit-hud.png; an entry
    /// added here is tested without further work.
    /// </summary>
    public static readonly Dictionary<string, Func<SceneObject>> All = new()
    {
        ["welcome"] = Welcome,
        ["hud"] = Hud,
        ["shop"] = Shop,
        ["settings"] = Settings,
        ["icons"] = IconSheet,
    };

    /// <summary>
    /// Defines each text as its own translation, so a sheet shows the very words it passes. A new
    /// word given to Title, Button, Heading and the like belongs in this list too.
    /// </summary>
    public static void DefineTerms()
    {
        string[] texts =
        [
            "Welcome back!", "While you were away your cars earned", "Collect", "Turbo", "Buy", "Shop", "Cars", "Upgrades",
            "Settings", "Sound", "Music", "Name", "Free", "Claim",
            "A long sentence wraps, and the window grows to hold all of it.",
        ];
        foreach (var text in texts)
        {
            Localization.Define(text, text);
        }
    }

    private static SceneObject Welcome() => Panel(
        Title("Welcome back!"),
        CloseButton(),
        Showcase(Icon(Icons.CoinPile, 224, 160)),
        Column(Body("While you were away your cars earned"), Figure(64).Showing("1,393K")).Spaced(4),
        Row(
            WatchButton(Outlined(size: 42).Showing("×10")).Sized(0, 124).Wide(),
            PriceButton(Tone.Blue, Outlined(size: 36).Showing("×100"), Costing(Icons.Diamond, "30")).Sized(0, 124).Wide()),
        Button(Tone.Cream, "Collect").Sized(264, 0));

    private static SceneObject Hud()
    {
        // Pinned takes a point of the parent as shares from 0 to 1, then an offset from it. For
        // the parts placed on the screen itself the offsets point inwards, so (1, 1, -46, -54)
        // lies 46 and 54 units inside that corner. The bars and the last badge are handed out
        // while the tree is built, and get their fill and text afterwards; the 0.64 agrees with
        // the 64% written on the bar.
        var screen = Box(
            Screen.Width,
            Screen.Height,
            Bar(Tone.Purple, out var experience, 230, 40).Pinned(0, 1, 175, -50).Holding(
                Outlined(size: 20).Showing("64%"),
                Icon(Icons.Star, 88).Pinned(0, 0.5f, -8).Holding(Outlined().Showing("7").At(0, -2))),
            Pill(Outlined(size: 26).Showing("128")).Sized(160, 40).Pinned(1, 1, -170, -50)
                .Holding(Icon(Icons.Diamond).Pinned(0, 0.5f, 4)),
            IconButton(Tone.Cream, Icons.Person, 62).Pinned(1, 1, -46, -54),
            Pill(Icon(Icons.Coin, 62), Figure().Showing("482,150").Wide()).Padded(8, 0).Sized(320, 72).Pinned(0.5f, 1, 0, -132),
            Outlined(size: 26).Showing("1,936/s").Pinned(0.5f, 1, 0, -196),
            Column(HudButton(Tone.Orange, Icons.Quests).Holding(Badge()), HudButton(Tone.Purple, Icons.Wheel).Holding(Badge()))
                .Spaced(6).Pinned(0, 1, 52, -192),
            Column(HudButton(Tone.Blue, Icons.Trophy), HudButton(Tone.Teal, Icons.Gift)).Spaced(6).Pinned(1, 1, -52, -192),
            Bar(Tone.Gold, out var progress, 340, 26).Pinned(0.5f, 0, 0, 187),
            Row(
                HudButton(Tone.Orange, Icons.Bolt, "Turbo"),
                Button(Tone.Green, Icon(Icons.Gift, 90), Column(Outlined("Buy"), Costing(Icons.Coin, "18,400")).Spaced(2))
                    .Sized(328, 144),
                HudButton(Tone.Blue, Icons.Shop, "Shop").Holding(Badge(out var offers))).Spaced(12).Pinned(0.5f, 0, 0, 88));
        (experience.FillAmount, progress.FillAmount, offers.Text) = (0.64f, 0.66f, "128");
        return screen;
    }

    private static SceneObject Shop()
    {
        var tabs = Row(Tab("Cars", out var selected), Tab("Upgrades", out _));
        // Only the first tab's marker is switched on; the second tab's is discarded, so Cars alone
        // appears selected.
        selected.SetActive(true);
        return Panel(Title("Shop", Tone.Blue), CloseButton(), tabs, ScrollList(640, Enumerable.Range(0, 9).Select(ShopRow)));
    }

    /// <summary>
    /// Varies the rows by index to show each state: row 1 has a blue button priced in diamonds, row
    /// 2 lies on a gold card, and rows 3 to 8 have buttons that cannot be pressed.
    /// </summary>
    private static SceneObject ShopRow(int index)
    {
        var buy = Button(index == 1 ? Tone.Blue : Tone.Green, Costing(index == 1 ? Icons.Diamond : Icons.Coin, "1,250K"));
        buy.Interactable = index < 3;
        var about = Column(Heading().Showing("Roadster"), Caption().Showing("<sprite name=\"coin\"> 128/s"));
        return Card(
            index == 2 ? Tone.Gold : null, Icon(Icons.Nitro, 84), about.Spaced(2).Gathered(0, 0.5f).Wide(), buy.Sized(190, 80));
    }

    private static SceneObject Settings() => Panel(
        Title("Settings"),
        CloseButton(),
        TextBox("Name"),
        Card(Icon(Icons.Sound), Heading("Sound"), Spacer(), Switch()),
        Card(Icon(Icons.Music), Heading("Music"), Spacer(), SwitchedOn()),
        Divider(),
        Body("A long sentence wraps, and the window grows to hold all of it."),
        Well(Grid(
            3,
            160,
            170,
            Tile(Icon(Icons.DiamondPileSmall, 120, 86), Costing(Icons.Diamond, "20")),
            Tile(Tone.Blue, Icon(Icons.DiamondPile, 120, 86), Costing(Icons.Diamond, "150")),
            Tile(Tone.Purple, Icon(Icons.DiamondChest, 120, 86), Countdown()))),
        Row(WatchButton("Free"), Button(Tone.Gold, "Claim")));

    /// <summary>
    /// Reads the icons by reflection, so a new one appears here by itself. Each public property of
    /// Icons must be static and hold a Sprite, or the read or the cast throws.
    /// </summary>
    private static SceneObject IconSheet() => Panel(
        Grid(6, 78, 84, typeof(Icons).GetProperties()
            .Select(icon => IconButton(Tone.Teal, (Sprite)icon.GetValue(null)!).SceneObject)));

    private static RowLayout Countdown() => Pill(Icon(Icons.Clock, 30), Outlined(size: 22).Showing("4:59"));

    /// <summary>
    /// Sets the state in a method because the sheet is a single expression with no room for an
    /// assignment.
    /// </summary>
    private static Toggle SwitchedOn()
    {
        var toggle = Switch();
        toggle.IsOn = true;
        return toggle;
    }

    /// <summary>
    /// Writes the amount straight to the label, so prices such as 1,250K need no term.
    /// </summary>
    private static RowLayout Costing(Sprite currency, string text)
    {
        var price = Price(currency, out var amount);
        amount.Text = text;
        return price;
    }
}
