namespace Dudedu.Engine.Motion;

/// <summary>A way from one animator state to another, taken as soon as all its conditions hold.</summary>
public sealed class AnimatorTransition
{
    private readonly Animator _animator;
    private readonly List<AnimatorValue> _triggers = [];
    private readonly List<(AnimatorValue Parameter, Func<float, bool> Test)> _conditions = [];

    internal AnimatorTransition(Animator animator, AnimatorState from, string destination) =>
        (_animator, From, Destination) = (animator, from, destination);

    internal AnimatorState From { get; }

    internal string Destination { get; }

    internal float? ExitTime { get; private set; }

    internal float BlendSeconds { get; private set; }

    internal bool HasTrigger => _triggers.Count > 0;

    /// <summary>Needs a trigger, and uses it up. A trigger stays set until a transition uses it.</summary>
    public AnimatorTransition On(string trigger)
    {
        _triggers.Add(_animator.Declare(trigger));
        return this;
    }

    public AnimatorTransition When(string parameter, bool value = true) => When(parameter, actual => actual != 0 == value);

    public AnimatorTransition When(string parameter, int value) => When(parameter, actual => actual == value);

    public AnimatorTransition When(string parameter, Func<float, bool> test)
    {
        _conditions.Add((_animator.Declare(parameter), test));
        return this;
    }

    /// <summary>Waits until this share of the clip has played; in a looping clip, of the present pass.</summary>
    public AnimatorTransition AtEnd(float share = 1)
    {
        ExitTime = share;
        return this;
    }

    /// <summary>Glides from the present pose into the new clip, where it would otherwise cut.</summary>
    public AnimatorTransition Over(float seconds)
    {
        BlendSeconds = seconds;
        return this;
    }

    /// <summary>Starts another transition out of the same state.</summary>
    public AnimatorTransition To(string state) => From.To(state);

    internal bool IsOpen(int layerBit)
    {
        foreach (var trigger in _triggers)
        {
            if (trigger.Value == 0 || (trigger.UsedByLayers & layerBit) != 0)
            {
                return false;
            }
        }

        foreach (var (parameter, test) in _conditions)
        {
            if (!test(parameter.Value))
            {
                return false;
            }
        }

        return true;
    }

    internal void UseTriggers(int layerBit)
    {
        foreach (var trigger in _triggers)
        {
            trigger.UsedByLayers |= layerBit;
        }
    }
}

/// <summary>One parameter of an animator; triggers, bools and ints are kept as numbers too.</summary>
internal sealed class AnimatorValue
{
    public float Value { get; set; }

    public float Initial { get; set; }

    /// <summary>A trigger is cleared only after every layer has had its turn with it.</summary>
    public int UsedByLayers { get; set; }
}
