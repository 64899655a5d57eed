namespace Dudedu.Content;

/// <summary>The one way into the game, for the desktop and the headless host alike.</summary>
public static class GameContent
{
    /// <summary>Registers the content and loads the first scene. The runtime must have been started.</summary>
    public static void Start()
    {
        Display.MarginColor = Palette.Navy;
        Scenes.Register("Title", TitleScene);
        Scenes.Load("Title");
    }

    private static IReadOnlyList<SceneObject> TitleScene()
    {
        var play = Button(Tone.Green, null, out var caption).Named("Play");
        var title = Title(null, out var name);
        (name.Text, caption.Text) = (App.ProductName, "Play");
        play.Clicked.AddListener(() => Log.Info("[Title] Tapped"));
        return
        [
            new Camera { IsMain = true, ClearColor = Color.Hex(0x7fcf5a) }.Named("Camera"),
            new Canvas().Named("Title").Holding(Panel(title, Icon(Art.Sprite("app/icon"), 160), play)),
        ];
    }
}
