namespace Assets.Scripts.Shell.Screens;

/// <summary>Hands the screen and window services to the game root, then moves the two managers under it.</summary>
public sealed class RegisterScreenAndWindowManagers : Component
{
    public required ScreenManager ScreenManager { get; init; }

    public required WindowManager WindowManager { get; init; }

    public required WindowExtensions WindowExtensions { get; init; }

    protected override void OnCreate()
    {
        var game = DudeduGame.Instance;
        game?.RegisterScreenManager(ScreenManager);
        game?.RegisterWindowManager(WindowManager);
        game?.RegisterWindowExtensions(WindowExtensions);
    }

    protected override void OnFirstFrame() => this.InvokeNextFrame(() =>
    {
        ScreenManager.Transform.SetParent(DudeduGame.Instance?.Transform);
        WindowManager.Transform.SetParent(DudeduGame.Instance?.Transform);
        Destroy();
    });
}
