namespace Assets.Scripts.Shell.Widgets;

/// <summary>Gives the button on its object the current mode's click.</summary>
public sealed class PlayClickSFXOnClick : Component
{
    protected override void OnEnable() => Get<Button>()?.Clicked.AddListener(Click);

    protected override void OnDisable() => Get<Button>()?.Clicked.RemoveListener(Click);

    private static void Click()
    {
        Vibrations.Vibrate(VibrationIntensity.Moderate);
        Sound.Play(GameMode.Current?.GameModeSkin.SoundModel.ButtonClick);
    }
}
