namespace Assets.Scripts.Shell.HudButtons;

/// <summary>Makes the button on its object change the screen.</summary>
public sealed class ChangeScreenButton : Component
{
    public required string ScreenName { get; init; }

    protected override void OnEnable() => Get<Button>()?.Clicked.AddListener(OnClick);

    protected override void OnDisable() => Get<Button>()?.Clicked.RemoveListener(OnClick);

    private void OnClick() => DudeduGame.ScreenMgr?.ChangeScreen(ScreenName);
}
