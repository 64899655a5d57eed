/*
 * Steps one state machine through time, playing the current state's clip on the layer's own
 * playhead. The animator calls Start, which enters the first state if none is current, then
 * Advance, which runs due hooks, picks a transition, plays up to it and enters its destination
 * with the time left. Layers share the animator's parameters, so a used trigger is only marked
 * with this layer's bit, and the animator clears it after the layers have advanced.
 */
namespace Dudedu.Engine.Motion;

/// <summary>One state machine of an animator. It starts in the state declared first.</summary>
public sealed class AnimatorLayer
{
    /// <summary>Bounds a ring of transitions that are all open at once.</summary>
    private const int MaxTransitionsPerStep = 16;

    private readonly Animator _animator;
    private readonly int _bit;
    private readonly List<AnimatorState> _states = [];
    private readonly Playhead _playhead;
    private AnimatorState? _announced;
    /// <summary>
    /// Not derived from comparing Current with the announced state, since re-entering the same
    /// state must run its hooks again.
    /// </summary>
    private bool _mustAnnounce;
    private float _blendSeconds;
    private float _secondsInState;

    internal AnimatorLayer(Animator animator, int index)
    {
        _animator = animator;
        _bit = 1 << index;
        _playhead = new Playhead(animator);
        FromAny = new AnimatorState(animator, "Any", null);
    }

    /// <summary>Transitions that leave every state, ahead of its own. Only a trigger restarts the present state.</summary>
    public AnimatorState FromAny { get; }

    public AnimatorState? Current { get; private set; }

    internal IReadOnlyList<AnimatorState> States => _states;

    /// <summary>
    /// With no blend the comparison fails, which gives full weight and avoids dividing by zero.
    /// </summary>
    private float Weight => _secondsInState < _blendSeconds ? Ease.InOutSine.Evaluate(_secondsInState / _blendSeconds) : 1;

    public AnimatorState State(string name, Clip? clip = null)
    {
        _states.Add(new AnimatorState(_animator, name, clip));
        return _states[^1];
    }

    internal AnimatorState? Find(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    internal void Start()
    {
        if (Current is null && _states.Count > 0)
        {
            Enter(_states[0]);
        }
    }

    /// <summary>
    /// Hooks wait for the next Announce, so of two entries made before it only the second is
    /// announced.
    /// </summary>
    internal void Enter(AnimatorState state, float blendSeconds = 0)
    {
        (Current, _mustAnnounce, _blendSeconds, _secondsInState) = (state, true, blendSeconds, 0);
        _playhead.Load(state.Clip, (state.Phase?.Value ?? 0) * state.Length, state.KeepsPose);
        _playhead.Pose(Weight);
    }

    internal void Reset()
    {
        // Clearing both lets Start begin anew, and drops the exit hooks of the state being left.
        Current = _announced = null;
        _playhead.Load(null, 0, keepPose: false);
    }

    internal void Advance(float seconds)
    {
        for (var i = 0; i < MaxTransitionsPerStep && Announce() is { } state; i++)
        {
            var speed = Math.Max(state.Speed?.Value ?? 1, 0);
            var (transition, at) = NextTransition(state, _playhead.Time + seconds * speed);
            // Converts clip time back to seconds of the step: at speed 2, going from 0.2 to 1
            // spends 0.4, so a step of 0.5 leaves 0.1 for the next state.
            var spent = transition is null ? seconds : speed > 0 ? (float)(at - _playhead.Time) / speed : 0;
            _secondsInState += spent;
            seconds = Math.Max(seconds - spent, 0);
            var cutsAway = transition is { ExitTime: null };
            // PlayTo gives false when a call moved the playhead; the chosen transition is then
            // dropped with its triggers unused.
            if ((!cutsAway && !_playhead.PlayTo(at, Weight)) || transition is null)
            {
                return;
            }

            transition.UseTriggers(_bit);
            var next = Find(transition.Destination)
                ?? throw new InvalidOperationException($"The animator has no state \"{transition.Destination}\".");
            Enter(next, transition.BlendSeconds);
        }
    }

    /// <summary>Runs the exit and enter hooks that are due, and gives the state that is current after them.</summary>
    private AnimatorState? Announce()
    {
        if (_mustAnnounce && Current is { } entered)
        {
            // Both fields change before the hooks run, so a hook that enters another state sets
            // the flag again for the next call.
            var left = _announced;
            (_announced, _mustAnnounce) = (entered, false);
            for (var i = 0; i < left?.Behaviours.Count; i++)
            {
                left.Behaviours[i].OnStateExit(_animator);
            }

            foreach (var behaviour in entered.Behaviours)
            {
                behaviour.OnStateEnter(_animator);
            }
        }

        return Current;
    }

    /// <summary>The open transition that is due first, no later than <paramref name="limit"/>, with its clip time.</summary>
    private (AnimatorTransition? Transition, double At) NextTransition(AnimatorState state, double limit)
    {
        foreach (var transition in FromAny.Transitions)
        {
            // Without the name check, a condition that stays true would restart the state again
            // and again.
            if (transition.IsOpen(_bit) && (transition.HasTrigger || transition.Destination != state.Name))
            {
                return (transition, _playhead.Time);
            }
        }

        (AnimatorTransition? Transition, double At) first = (null, limit);
        foreach (var transition in state.Transitions)
        {
            var at = DueTime(state, transition);
            // Ties go to the transition declared first; the null test admits one due exactly at
            // the limit.
            if ((at < first.At || (at == first.At && first.Transition is null)) && transition.IsOpen(_bit))
            {
                first = (transition, at);
            }
        }

        return first;
    }

    private double DueTime(AnimatorState state, AnimatorTransition transition)
    {
        var exit = (double)(transition.ExitTime ?? 0) * state.Length;
        if (transition.ExitTime is null || state.Clip is not { Repeats: true } || exit >= _playhead.Time)
        {
            return Math.Max(exit, _playhead.Time);
        }

        // Finds the exit in a later pass: with length 2, exit at 1 and time 4.3, two lengths are
        // added, giving 5.
        return exit + Math.Ceiling((_playhead.Time - exit) / state.Length) * state.Length;
    }
}
