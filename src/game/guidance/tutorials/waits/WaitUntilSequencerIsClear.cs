namespace Assets.Scripts.Tutorials.Dudedu.WaitUntil;

/// <summary>Waits out any pop-up that is playing or starts soon.</summary>
public sealed class WaitUntilSequencerIsClear : ATutorialWaitUntil
{
    /// <summary>Seconds for which a pop-up is expected.</summary>
    public float Timeout { get; init; } = 1;

    private static bool IsPlaying => AGame.Service<ISequencer>()?.IsPlaying == true;

    public override void RegisterCallback(Action callback) => AGame.Instance?.StartRoutine(Watch(callback));

    private IEnumerator Watch(Action callback)
    {
        for (var waited = 0f; waited < Timeout && !IsPlaying; waited += Time.Delta)
        {
            yield return null;
        }

        while (IsPlaying)
        {
            yield return null;
        }

        callback();
    }
}
