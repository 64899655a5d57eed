namespace Assets.Scripts.Board.Multipliers;

/// <summary>A boost of one game mode that lasts while its saved timer runs, also with the game closed.</summary>
public class TemporaryMultiplier(float multiplierValue) : GameModeTimerController
{
    /// <summary>Added every time, to cover the animations that hide the first moments.</summary>
    private const float GraceSeconds = 2;

    public bool IsActive => State == TimerState.Running;

    /// <summary>What the boost multiplies by, whether it runs or not.</summary>
    public virtual float MultiplierValue => multiplierValue;

    /// <summary><see cref="MultiplierValue"/> while the boost runs, else 1.</summary>
    public float CurrentFactor => IsActive ? MultiplierValue : 1;

    public virtual void AddTimeOrStart(float seconds)
    {
        if (IsActive)
        {
            // The end may have passed without the timer having noticed yet.
            AddTime(seconds + GraceSeconds - Math.Min(0, (float)GetRemainingTimeInSeconds()));
        }
        else
        {
            StartTimer(seconds + GraceSeconds);
        }
    }
}
