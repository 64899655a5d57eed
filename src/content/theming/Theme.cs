namespace Dudedu.Content.Theming;

/// <summary>What sets one game mode's look apart. The shared templates take it as their parameter.</summary>
public sealed class Theme
{
    /// <summary>Names the theme's art folder, its texts and, for an event, its saves.</summary>
    public required string Id { get; init; }

    /// <summary>Makes the skin with its unit looks and whatever is the theme's own; <see cref="SkinDresser"/> adds the rest.</summary>
    public required Func<Theme, BaseGameModeSkin> CreateSkin { get; init; }

    /// <summary>The colour at the screen's edge, which also fills the window's margins.</summary>
    public required Color Ground { get; init; }

    /// <summary>The colour of the theme's own buttons and titles.</summary>
    public required Tone Accent { get; init; }

    /// <summary>The recipe under sounds/music.</summary>
    public required string Tune { get; init; }

    public string TurboTune { get; init; } = "full-throttle";

    public BoardLayout Layout { get; init; }

    /// <summary>Without a track, units earn in their slots and the board has the whole ground.</summary>
    public bool HasTrack { get; init; } = true;

    /// <summary>Where a unit's shadow lies in its slot, from the middle of its picture; lower for tall figures.</summary>
    public float ShadowY { get; init; } = -31;

    public bool IsMain => this == Themes.Main;

    public string ArtFolder => $"themes/{Id}";

    public BaseGameModeSkin Skin => field ??= SkinDresser.Dress(CreateSkin(this), this);

    /// <summary>The theme's own picture of that name, or else the one that all themes share.</summary>
    public Sprite Art(string name) => Engine.Drawing.Art.Sprite(ArtPath(name));

    public string ArtPath(string name) =>
        Engine.Drawing.Art.Exists($"{ArtFolder}/{name}") ? $"{ArtFolder}/{name}" : $"themes/common/{name}";
}

public enum BoardLayout
{
    Standard,
    Hex,
    Isometric,
    ThreeRows,
}
