namespace Quor.View.Screen;

/// <summary>Stops time and shows its canvas on the back key, and resumes on the next press.</summary>
public sealed class PauseManager : Component
{
    public void Pause()
    {
        var canvas = Require<Canvas>();
        canvas.Enabled = !canvas.Enabled;
        Time.Scale = Time.Scale == 0 ? 1 : 0;
    }

    public void Quit() => App.Quit();

    protected override void OnFirstFrame() => Require<Canvas>().Enabled = false;

    protected override void OnFrame()
    {
        if (App.BackPressed)
        {
            Pause();
        }
    }
}
