namespace Dudedu.Content.Theming;

/// <summary>Footballers who run round a floodlit pitch and shoot at its goal.</summary>
public static class FootballTheme
{
    public static Theme Theme { get; } = new()
    {
        Id = "football",
        Ground = Color.Hex(0x3554c9),
        Accent = Tone.Blue,
        Tune = "terrace-anthem",
        ShadowY = -55,
        CreateSkin = theme => new SportsGameModeSkin
        {
            UnitSkins = [.. FootballerLooks.All.Select(ChangingRoom.Dress)],
            PuppetTemplate = new Template<PuppetView>(Footballer.Figure),
            EarningAreaTemplate = Stadium.Area(theme),
        },
    };
}
