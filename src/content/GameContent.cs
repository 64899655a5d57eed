namespace Dudedu.Content;

/// <summary>The one way into the game, for the desktop and the headless host alike.</summary>
public static class GameContent
{
    /// <summary>Registers the content and loads the first scene. The runtime must have been started.</summary>
    public static void Start()
    {
        Display.MarginColor = Palette.Navy;
        GameScenes.Register();
        Scenes.Load(GameScenes.First);
    }
}
