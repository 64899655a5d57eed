namespace Assets.Scripts.Windows.LevelUps;

/// <summary>A level that was reached, and the mode's definition at that moment.</summary>
public sealed record LevelUpContext(int Level, GameMode GameMode, GameModeDefinition GameModeDefinition);

/// <summary>Announces a new level over the main screen, and reports the player's tap and the end of its closing.</summary>
public sealed class LevelUpPopUp : AViewBehaviour
{
    public const string PlayTrigger = "Play";
    public const string ContinueTrigger = "Continue";

    private readonly Queue<Action> _callbackQueueOnContinue = [];
    private readonly Queue<Action> _callbackQueueOnFinished = [];
    private int _level;

    public required LevelUpSummary Summary { get; init; }

    /// <summary>Its closing clip must end by calling <see cref="OnAnimationFinished"/>, or the level is never paid.</summary>
    public required Animator PopUpAnimator { get; init; }

    public void Activate(LevelUpContext? context, Action callbackOnContinue, Action callbackOnFinished)
    {
        _callbackQueueOnContinue.Enqueue(callbackOnContinue);
        _callbackQueueOnFinished.Enqueue(callbackOnFinished);
        if (context is null)
        {
            return;
        }

        _level = context.Level;
        Summary.Show(context);

        // A second tap on the last pop-up would otherwise close this one unasked, and leave the track waiting.
        PopUpAnimator.ResetTrigger(ContinueTrigger);
        PopUpAnimator.SetTrigger(PlayTrigger);
    }

    public void OnTapToContinue()
    {
        PopUpAnimator.SetTrigger(ContinueTrigger);
        DudeduGame.EventAggregator?.Trigger(new EventPlayerProfileLevelUpClosing(_level));
        CallOldest(_callbackQueueOnContinue);
    }

    public void OnAnimationFinished() => CallOldest(_callbackQueueOnFinished);

    protected override void OnShow() => PopUpAnimator.Speed = 1;

    protected override void OnHide() => PopUpAnimator.Speed = 0;

    private static void CallOldest(Queue<Action> callbacks)
    {
        if (callbacks.TryDequeue(out var callback))
        {
            callback();
        }
    }
}
