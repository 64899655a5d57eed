namespace Dudedu.Content.Theming;

/// <summary>Pets in a playroom, who leave their pillows to run round the rug.</summary>
public static class AnimalsTheme
{
    public static Theme Theme { get; } = new()
    {
        Id = "animals",
        Ground = Color.Hex(0xf0bd86),
        Accent = new Tone(Color.Hex(0xffa6c9), Color.Hex(0xf5629c), Color.Hex(0xb83a72)),
        Tune = "paw-parade",
        CreateSkin = theme => new AnimalsGameModeSkin
        {
            UnitSkins = [.. AnimalLooks.All.Select(new AnimalFigures(theme).Assemble)],
            EarningAreaTemplate = Racetrack.Area(theme, AnimalFigures.Runner()),
        },
    };
}
