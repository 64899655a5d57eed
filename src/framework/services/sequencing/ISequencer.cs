namespace Quor.SequenceActions;

/// <summary>Runs actions one after another within a named track, and the tracks side by side.</summary>
/// <remarks>A track is a name or a dotted path of names; without one an action joins the main sequence's own list.</remarks>
public interface ISequencer : IDisposable
{
    /// <summary>True while any track or main action exists, even when paused; immediate actions do not count.</summary>
    bool IsPlaying { get; }

    bool IsPaused { get; }

    bool IsCompleted { get; }

    float TimeScale { get; set; }

    void Append(ASequenceAction sequenceAction, string? track = null);

    void Append(IEnumerable<ASequenceAction> actions, string? track = null);

    void Prepend(ASequenceAction sequenceAction, string? track = null, bool afterPlayingAction = true);

    void Prepend(IEnumerable<ASequenceAction> actions, string? track = null);

    /// <summary>Runs an action at once, beside all others.</summary>
    void AddSingleImmediate(ISequenceAction sequenceAction);

    /// <summary>Stops advancing an immediate action, without disposing it.</summary>
    void RemoveSingleImmediate(ISequenceAction sequenceAction);

    /// <summary>The first-level track of that name, while it has work.</summary>
    Sequence? GetTrackSequence(string track);

    void Pause(bool pause);
}
