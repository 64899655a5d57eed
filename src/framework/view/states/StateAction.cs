/*
 * Packs one change into a value: Apply switches on Behaviour and uses only the target which that
 * kind needs, ignoring the other fields. A default value has the behaviour None and changes
 * nothing.
 */
using Quor.StateControls.Toggle;

namespace Quor.StateControls.StateChange;

public enum StateBehaviour
{
    None = 0,
    Activate = 1,
    Deactivate = 2,
    ToggleOn = 3,
    ToggleOff = 4,
    AnimateState = 5,
}

/// <summary>One ready-made change to an object, a toggle or an animator; without its target it does nothing.</summary>
public readonly record struct StateAction(
    StateBehaviour Behaviour,
    SceneObject? TargetObject = null,
    AToggleableBehaviour? TargetToggle = null,
    Animator? TargetAnimator = null,
    string AnimationState = "")
{
    public void Apply()
    {
        switch (Behaviour)
        {
            case StateBehaviour.None:
                break;
            case StateBehaviour.Activate or StateBehaviour.Deactivate:
                TargetObject?.SetActive(Behaviour == StateBehaviour.Activate);
                break;
            case StateBehaviour.ToggleOn or StateBehaviour.ToggleOff:
                // Writing State goes through the toggle's SetState, which decides whether its look
                // is updated.
                TargetToggle?.State = Behaviour == StateBehaviour.ToggleOn;
                break;
            case StateBehaviour.AnimateState:
                TargetAnimator?.Play(AnimationState);
                break;
            default:
                // A value outside the enum throws, even when no target is set.
                throw new ArgumentOutOfRangeException(nameof(Behaviour));
        }
    }
}
