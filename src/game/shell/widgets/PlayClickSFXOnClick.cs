namespace Assets.Scripts.Shell.Widgets;

/// <summary>Gives the button on its object the current mode's click.</summary>
/// <remarks>
/// It listens for as long as it lives, and clicks only while enabled: a button whose own listener hides it, or the
/// balloon or site it stands on, would otherwise drop the click before it was heard.
/// </remarks>
public sealed class PlayClickSFXOnClick : Component
{
    protected override void OnCreate() => Get<Button>()?.Clicked.AddListener(Click);

    protected override void OnDestroy() => Get<Button>()?.Clicked.RemoveListener(Click);

    private void Click()
    {
        if (Enabled)
        {
            Vibrations.Vibrate(VibrationIntensity.Moderate);
            Sound.Play(GameMode.Current?.GameModeSkin.SoundModel.ButtonClick);
        }
    }
}
