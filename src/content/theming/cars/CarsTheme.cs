namespace Dudedu.Content.Theming;

/// <summary>The main game: cars on a racetrack in a meadow.</summary>
public static class CarsTheme
{
    public static Theme Theme { get; } = new()
    {
        Id = "cars",
        Ground = Color.Hex(0x76c95a),
        Accent = Tone.Purple,
        Tune = "sunday-drive",
        CreateSkin = UnitsContent.CarsSkin,
    };
}
