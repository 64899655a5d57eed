namespace Assets.Scripts.Board.Earning;

/// <summary>The place on the track where laps are paid.</summary>
public sealed class FinishLine : CoinEmitter
{
    private static readonly int OnFinishReached = Animator.Id(nameof(OnFinishReached));

    public Animator? Animator { get; init; }

    public void FinishReached(EarningUnit? unit, CurrencyAmount earnings)
    {
        Animator?.SetTrigger(OnFinishReached);
        DisplayEarnings(earnings);
    }
}
