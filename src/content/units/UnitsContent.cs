/*
 * Makes the skin for cars and completes skins for use. CarsSkin turns the table of looks into
 * definitions through Garage. Dress numbers a skin's units and fills in what it lacks, so the
 * build animation that CarsSkin has set is kept there.
 */
namespace Dudedu.Content.Units;

/// <summary>The looks of units, and the window that celebrates a new one.</summary>
public static class UnitsContent
{
    private const float RoundelSize = 40;

    public static IEnumerable<WindowEntry> Windows => [new(WindowID.NewUnitDiscovered, DiscoveryWindow.Template)];

    public static BaseGameModeSkin CarsSkin(Theme theme) => new GameModeSkin
    {
        UnitSkins = new Garage(theme).Assemble(CarLooks.All, build => new CarSkinDefinition { Build = build }),
        UnitBuildAnimation = CarViews.NewBuildAnimation(),
    };

    public static void Dress(BaseGameModeSkin skin, Theme theme)
    {
        var looks = Enumerable.Range(1, skin.GetUnitSkinCount()).ToList();
        looks.ForEach(level => skin.GetUnitSkinByLevel(level).Number = level);
        // Levels count from 1. An empty list, not null, is what asks for roundels, since its Count
        // is read first.
        skin.RoofNumbers = skin.RoofNumbers.Count > 0 ? skin.RoofNumbers : [.. looks.Select(Roundel)];
        skin.UnitBuildAnimation ??= new BasicBuildAnimation { AnimatorTrigger = "Greet", WaitDuration = 2 };
        skin.UnitBuildAnimTemplate ??= DiscoveryStage.For(skin, theme);
        DiscoveryWindow.AddColors(skin, theme.Accent);
        UnitSpritePrerenderer.ProvideSprites(skin);
    }

    /// <summary>
    /// Takes no theme, so level 7 has the same path, units/numbers/7, and the same look in each of
    /// them.
    /// </summary>
    private static Sprite Roundel(int number) => Art.Sprite($"units/numbers/{number}", new Vector2(RoundelSize), () =>
        Icon(Art.Sprite("units/roundel"), RoundelSize).Holding(Heading(size: 21).Showing($"{number}").OneLine().Stretched()));
}
