/*
 * Checks the current mode's slot manager once a frame in a coroutine and calls back when no
 * transition runs, a missing mode or manager counting as none.
 */
namespace Assets.Scripts.Tutorials.Dudedu.WaitUntil;

/// <summary>Waits until the board's slots stand still.</summary>
public sealed class WaitForSlotAnimationsToFinish : ATutorialWaitUntil
{
    public override void RegisterCallback(Action callback) => AGame.Instance?.StartRoutine(Watch(callback));

    private static IEnumerator Watch(Action callback)
    {
        while (GameMode.Current?.SlotManager?.IsTransitionInProgress == true)
        {
            yield return null;
        }

        callback();
    }
}
