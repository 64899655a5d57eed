namespace Assets.Scripts.Windows.LevelUps;

/// <summary>A herald of a new level: its number and a fanfare.</summary>
public sealed class IncomingLevelUpIndicator : Component
{
    private Action? _callback;

    public required Label LevelText { get; init; }

    public void ShowNewLevel(LevelUpContext context, Action? callbackOnAnimFinished)
    {
        _callback = callbackOnAnimFinished;
        LevelText.Text = $"{context.Level}";
        Sound.Play(context.GameMode.GameModeSkin.SoundModel.LevelUpStar);
    }

    /// <summary>To be called by the end of its animation.</summary>
    public void OnAnimationFinished() => _callback?.Invoke();
}
