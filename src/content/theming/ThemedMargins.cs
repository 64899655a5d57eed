namespace Dudedu.Content.Theming;

/// <summary>Colours the window's margins after the theme that is showing, and lets go of the other themes' pictures.</summary>
public sealed class ThemedMargins : AGameModeElementSwitcher
{
    public override void SwitchByGameMode(AGameModeSkin skin)
    {
        var showing = Themes.Of(skin);
        Display.MarginColor = showing.Ground;
        foreach (var other in Themes.All.Where(theme => theme != showing))
        {
            Art.Release(other.ArtFolder);
        }
    }
}
