/*
 * Finishes the skin that a theme's CreateSkin has made, and runs when Theme.Skin is first read.
 * The name, prefix, splash, term overrides and music are set outright, while the sound model is
 * filled in only if missing. The same skin then passes through the Dress method of each feature
 * and is returned.
 */
namespace Dudedu.Content.Theming;

/// <summary>Completes a theme's skin with the parts that all themes share. What the theme has set itself is kept.</summary>
public static class SkinDresser
{
    private static readonly AttributionLicense OwnMusic = new() { Attribution = "© Dudedu" };

    public static BaseGameModeSkin Dress(BaseGameModeSkin skin, Theme theme)
    {
        // Must be the theme's Id, since Themes.Of finds a skin's theme by this name.
        skin.Name = theme.Id;
        skin.EventGameModePrefix = theme.IsMain ? GameModeDefinition.MainPrefix : theme.Id;
        skin.SplashScreen = theme.Art("splash");
        skin.TermOverrides = [TermOverridesOf(theme)];
        skin.SoundModel ??= new SoundModel();
        skin.Music = [Song(theme.Tune)];
        skin.TurboMusic = [Song(theme.TurboTune)];

        BoardContent.Dress(skin, theme);
        TrackContent.Dress(skin, theme);
        UnitsContent.Dress(skin, theme);
        HudContent.Dress(skin, theme);
        ShopsContent.Dress(skin, theme);
        ProgressContent.Dress(skin, theme);
        LiveOpsContent.Dress(skin, theme);
        return skin;
    }

    /// <summary>A text named "Themes/tanks/Hints/TrackFull" replaces "Hints/TrackFull" while the tanks are played.</summary>
    private static GameModeTermOverrides TermOverridesOf(Theme theme)
    {
        // The closing slash keeps one Id from matching a longer one that starts the same. For
        // "tanks" the prefix has 13 characters, and the slice drops just those.
        var prefix = $"Themes/{theme.Id}/";
        return new GameModeTermOverrides
        {
            Overrides =
            [
                .. Localization.Terms().Where(term => term.StartsWith(prefix, StringComparison.Ordinal))
                    .Select(term => new GameModeTermOverride(GameModeTerm.For(term[prefix.Length..]), term)),
            ],
        };
    }

    /// <summary>
    /// The credit comes from the file name: "full-throttle" becomes "Full Throttle". An empty part,
    /// as from a double hyphen, would make word[0] throw.
    /// </summary>
    private static AttributedSong Song(string tune) => new()
    {
        SongAudioClip = SoundClip.Load($"music/{tune}"),
        AuthorAttribution = string.Join(' ', tune.Split('-').Select(word => char.ToUpperInvariant(word[0]) + word[1..])),
        LicenseAttribution = OwnMusic,
    };
}
