namespace Assets.Scripts.Shell.Geometry;

/// <summary>One state of a small state machine.</summary>
public abstract class AState<TStateMachine>(TStateMachine stateMachine)
{
    protected TStateMachine StateMachine => stateMachine;

    public abstract void OnStateEnter();

    public abstract void OnStateExit();
}
