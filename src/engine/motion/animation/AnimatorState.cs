namespace Dudedu.Engine.Motion;

/// <summary>Game logic attached to a state of an animator.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator)
    {
    }

    public virtual void OnStateExit(Animator animator)
    {
    }
}

/// <summary>A clip in an animator and the ways out of it. Its end pose is held until a transition is taken.</summary>
public sealed class AnimatorState
{
    private readonly Animator _animator;

    internal AnimatorState(Animator animator, string name, Clip? clip) => (_animator, Name, Clip) = (animator, name, clip);

    public string Name { get; }

    public Clip? Clip { get; }

    public float Length => Clip?.Length ?? 0;

    internal List<AnimatorTransition> Transitions { get; } = [];

    internal List<StateBehaviour> Behaviours { get; } = [];

    internal AnimatorValue? Speed { get; private set; }

    internal AnimatorValue? Phase { get; private set; }

    internal bool KeepsPose { get; private set; }

    /// <summary>Starts a transition to the named state of the same layer; earlier transitions win.</summary>
    public AnimatorTransition To(string state)
    {
        Transitions.Add(new AnimatorTransition(_animator, this, state));
        return Transitions[^1];
    }

    /// <summary>Goes on to the named state when the clip ends.</summary>
    public AnimatorState Then(string state) => To(state).AtEnd().From;

    /// <summary>Multiplies the clip's speed by a float parameter, which is 1 until it is set.</summary>
    public AnimatorState SpeedFrom(string parameter)
    {
        Speed = _animator.Declare(parameter, initial: 1);
        return this;
    }

    /// <summary>Starts the clip at the share of its length that a float parameter holds.</summary>
    public AnimatorState PhaseFrom(string parameter)
    {
        Phase = _animator.Declare(parameter);
        return this;
    }

    /// <summary>Leaves what earlier states animated as it is, where it would otherwise go back to rest.</summary>
    public AnimatorState KeepingPose()
    {
        KeepsPose = true;
        return this;
    }

    public AnimatorState With(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    public AnimatorState OnEnter(Action handler) => With(new EnterHandler(handler));

    private sealed class EnterHandler(Action handler) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator) => handler();
    }
}
