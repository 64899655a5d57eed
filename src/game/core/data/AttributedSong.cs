namespace Assets.Scripts.Core.Data;

/// <summary>A piece of music with the texts that the credits show for it.</summary>
public sealed class AttributedSong : DataAsset
{
    public required SoundClip SongAudioClip { get; init; }
    public string AuthorAttribution { get; init; } = "";
    public AttributionLicense? LicenseAttribution { get; init; }
}

/// <summary>The licence text of a song.</summary>
public sealed class AttributionLicense : DataAsset
{
    public string Attribution { get; init; } = "";
}
