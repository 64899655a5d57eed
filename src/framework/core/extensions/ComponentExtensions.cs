namespace Quor.Core.ExtensionMethods;

/// <summary>Delayed calls that run as routines of a component, and so never happen once its object is inactive or gone.</summary>
public static class ComponentExtensions
{
    /// <summary>Waits for seconds of scaled game time.</summary>
    public static Routine InvokeAfterTime(this Component behaviour, Action? action, float time) =>
        behaviour.StartRoutine(InvokeAfter(Wait.Seconds(time), 1, action));

    /// <summary>With no frames to wait, the action runs before this returns.</summary>
    public static Routine InvokeInFrames(this Component behaviour, Action? action, int frames) =>
        behaviour.StartRoutine(InvokeAfter(null, frames, action));

    public static Routine InvokeNextFrame(this Component behaviour, Action? action) => behaviour.InvokeInFrames(action, 1);

    public static Routine InvokeOnEndOfFrame(this Component behaviour, Action? action) =>
        behaviour.StartRoutine(InvokeAfter(Wait.EndOfFrame, 1, action));

    private static IEnumerator InvokeAfter(Wait? wait, int times, Action? action)
    {
        for (var i = 0; i < times; i++)
        {
            yield return wait;
        }

        action?.Invoke();
    }
}
