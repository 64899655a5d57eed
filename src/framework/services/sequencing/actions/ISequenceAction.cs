namespace Quor.SequenceActions;

/// <summary>One unit of timed work: it waits out its delay, then plays until it completes or is killed.</summary>
public interface ISequenceAction : IDisposable
{
    int ID { get; set; }

    string? StringID { get; set; }

    object? ObjectID { get; set; }

    bool IsPlaying { get; }

    bool IsPaused { get; }

    bool IsCompleted { get; }

    /// <summary>False from disposal until the next reset.</summary>
    bool IsActive { get; }

    float Delay { get; set; }

    float RemainingDelay { get; }

    Action<ISequenceAction>? OnPlay { get; set; }

    Action<ISequenceAction>? OnPause { get; set; }

    Action<ISequenceAction>? OnComplete { get; set; }

    Action<ISequenceAction>? OnKill { get; set; }

    Action<ISequenceAction>? OnDisposed { get; set; }

    /// <summary>The action's own scale times those of the sequences that hold it.</summary>
    float TimeScale { get; }

    float LocalTimeScale { get; set; }

    void Update(float parentDeltaTime);

    void Play();

    void Pause();

    void Complete(bool withCallbacks = true);

    void Kill(bool complete = false);
}
