/*
 * Sets out the sharks theme: three rows, no track, and a sea in the background. One SharkFigures
 * serves both the skins and the default template, so they share a single parts drawing.
 */
namespace Dudedu.Content.Theming;

/// <summary>Sharks that swim on the spot above a reef, and earn golden shells.</summary>
public static class SharksTheme
{
    public static Theme Theme { get; } = new()
    {
        Id = "sharks",
        Ground = Color.Hex(0x1a6cc4),
        Accent = new Tone(Color.Hex(0x6fe6f5), Color.Hex(0x1fa9dc), Color.Hex(0x136a9e)),
        Tune = "reef-calypso",
        Layout = BoardLayout.ThreeRows,
        HasTrack = false,
        CreateSkin = CreateSkin,
    };

    private static SharksGameModeSkin CreateSkin(Theme theme)
    {
        var figures = new SharkFigures(theme);
        return new SharksGameModeSkin
        {
            UnitSkins = [.. SharkLooks.All.Select(figures.Assemble)],
            DefaultUnitTemplate = new Template<SharkView>(figures.Swimmer),
            BackgroundTemplate = new Template<Image>(() => Sea(theme)),
        };
    }

    private static Image Sea(Theme theme)
    {
        // The lower shoal is mirrored because it swims to the left, against the upper one.
        var (upper, lower) = (Shape(theme.Art("shoal"), 180, 90), Shape(theme.Art("shoal"), 130, 65).Scaled(-1, 1));
        // Both paths end at 26 s, so they loop together. The lower shoal waits 6 s at its start
        // and then crosses 880 units in 20 s, which keeps the two from setting off at once.
        var drift = new Clip().Position(upper, (0, new Vector2(-460, 300)), (26, new Vector2(460, 370), Ease.Linear))
            .Position(lower, (0, new Vector2(440, -60)), (6, new Vector2(440, -60)), (26, new Vector2(-440, -200), Ease.Linear));
        var bubbles = new ParticleEmitter
        {
            Sprite = theme.Art("bubble"),
            PlayOnEnable = true,
            Looping = true,
            Prewarm = true,
            Rate = 2.5f,
            Area = new Vector2(700, 700),
            Direction = (84, 96),
            Speed = (40, 90),
            Lifetime = (4, 6),
            Size = (10, 28),
            SizeOverLife = Curve.Smooth((0, 0), (0.2f, 0.8f), (1, 1)),
        };
        // Takes no raycasts, so the picture does not catch touches.
        return new Image { Sprite = theme.Art("background"), RaycastTarget = false }.Named("Ground").Stretched()
            .And(new ClipPlayer { Clip = drift.Looping() }).Holding(upper, lower, bubbles.At(0, -80));
    }
}
