/*
 * Lists the themes and turns them into the game modes that the EventManager runs. Main is the
 * standing mode, and each entry of Events becomes an event named by its theme's Id. Of leads back
 * from a skin to its theme.
 */
namespace Dudedu.Content.Theming;

/// <summary>Every theme of the game, and the modes that wear them.</summary>
public static class Themes
{
    /// <summary>
    /// Events has ten entries, so the last, BoatsTheme, gets a definition but no place in the
    /// priority order.
    /// </summary>
    private const int ListedEvents = 9;

    public static Theme Main { get; } = CarsTheme.Theme;

    /// <summary>In the order in which they are first offered.</summary>
    public static IReadOnlyList<Theme> Events { get; } =
    [
        TrucksTheme.Theme,
        NeonTheme.Theme,
        PlanesTheme.Theme,
        TanksTheme.Theme,
        GemsTheme.Theme,
        SharksTheme.Theme,
        AnimalsTheme.Theme,
        FootballTheme.Theme,
        BurgersTheme.Theme,
        BoatsTheme.Theme,
    ];

    public static IEnumerable<Theme> All => Events.Prepend(Main);

    /// <summary>
    /// Throws if no theme has the skin's name, so the skin must have been through SkinDresser.
    /// </summary>
    public static Theme Of(AGameModeSkin skin) => All.First(theme => theme.Id == skin.Name);

    /// <summary>
    /// The events share one mode definition and differ in their skins, which are passed as
    /// functions; the main skin is built right here.
    /// </summary>
    public static EventManager NewEventManager()
    {
        var eventMode = new GameModeDefinition
        {
            PrimaryCurrency = CurrencyID.EventCoins,
            UpgradeCurrency = CurrencyID.EventUpgCoins,
            FirstSkin = new(() => Events[0].Skin),
            EconomyDefinition = GameTables.EventEconomy(),
        };
        return new EventManager
        {
            ReturnTerm = "Events/Return",
            Schedule = { EventPriorityOrder = [.. Events.Take(ListedEvents).Select(theme => theme.Id)] },
            Definitions = new EventDefinitions
            {
                MainGameMode = new GameModeDefinition { GameModeSkin = Main.Skin, EconomyDefinition = GameTables.MainEconomy() },
                Events =
                [
                    .. Events.Select(theme =>
                        new EventDefinition { EventID = theme.Id, GameModeDefinition = eventMode, Skin = new(() => theme.Skin) }),
                ],
            },
        };
    }
}
