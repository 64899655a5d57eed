namespace Assets.Scripts.Windows.Profile;

/// <summary>Credits the music of every skin.</summary>
public sealed class MusicAttributionsDisplay : Component
{
    public Label? Text { get; init; }

    /// <summary>The authors on one line, then one line for each licence; nothing is named twice.</summary>
    public static string Credit(IEnumerable<AttributedSong> songs)
    {
        var credited = songs.Where(song => song.AuthorAttribution.Length > 0).ToList();
        var licences = credited.Select(song => song.LicenseAttribution).OfType<AttributionLicense>().Distinct();
        return string.Join(", ", credited.Select(song => song.AuthorAttribution).Distinct())
            + "\n" + string.Concat(licences.Select(licence => licence.Attribution + "\n"));
    }

    protected override void OnFirstFrame()
    {
        if (EventManager.Instance is { } events)
        {
            var skins = events.EventDefinitions.Select(listed => listed.GameModeSkin).Prepend(events.MainGameMode.GameModeSkin);
            Text?.Text = Credit(skins.SelectMany(skin => skin.Music.Concat(skin.TurboMusic)));
        }
    }
}
