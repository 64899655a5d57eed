using StateBehaviour = Dudedu.Engine.Motion.StateBehaviour;

namespace Quor.Tutorials;

/// <summary>Lets a state of the tutor's animation ask for the tap-to-continue prompt.</summary>
public sealed class TutorAnimSignals : StateBehaviour
{
    public static Signal SignalRequestTapToContinue { get; } = new();

    public bool RequestTapToContinue { get; init; }

    public override void OnStateEnter(Animator animator)
    {
        if (RequestTapToContinue)
        {
            SignalRequestTapToContinue.Dispatch();
        }
    }
}
