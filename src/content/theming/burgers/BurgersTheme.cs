/*
 * Describes the burger theme and, when CreateSkin is called, turns each menu row into a skin with
 * Pantry.Stack. All skins share the one figure from Burger.Figure, so a row brings only layers,
 * paints and scale.
 */
namespace Dudedu.Content.Theming;

/// <summary>A diner whose chef sends burgers down a conveyor to the till.</summary>
public static class BurgersTheme
{
    public static Theme Theme { get; } = new()
    {
        Id = "burgers",
        Ground = Color.Hex(0xc9342f),
        Accent = Tone.Red,
        Tune = "blue-plate-boogie",
        ShadowY = -52,
        CreateSkin = theme => new BurgerGameModeSkin
        {
            UnitSkins = [.. BurgerLooks.All.Select(Pantry.Stack)],
            BurgerTemplate = new Template<BurgerView>(Burger.Figure),
            UnitBuildAnimation = new FoodBuildAnimation { FinalSound = SoundClip.Load("effects/service-bell") },
            EarningAreaTemplate = Diner.Area(theme),
        },
    };
}
