namespace Quor.Utils.Animations;

/// <summary>Picks one of several animations, through an integer parameter, each time the animator enters its state.</summary>
public sealed class RandomAnimationBehaviour : StateBehaviour
{
    public required string ParameterName { get; init; }

    /// <summary>The values that the animator's transitions test for; a note for authors, which the pick ignores.</summary>
    public int[] Values { get; init; } = [0, 1, 2];

    public int AnimationsCount { get; set; } = 3;

    public Action? OnStateExitEvent { get; set; }

    public override void OnStateEnter(Animator animator) => animator.SetInt(ParameterName, Rng.Range(0, AnimationsCount));

    public override void OnStateExit(Animator animator) => OnStateExitEvent?.Invoke();
}
