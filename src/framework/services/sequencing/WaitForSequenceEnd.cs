using Quor.Core;

namespace Quor.SequenceActions;

/// <summary>Keeps a routine waiting until a track, or without a name the whole sequencer, has run out of work.</summary>
public class WaitForSequenceEnd<T>(string? track) : Wait where T : class, ISequencer
{
    private readonly T _sequencer =
        AGame.Service<T>() ?? throw new InvalidOperationException("ISequencer not available in Services");

    public override bool IsDone =>
        string.IsNullOrEmpty(track) ? _sequencer.IsCompleted : _sequencer.GetTrackSequence(track)?.IsCompleted ?? true;
}

/// <inheritdoc/>
public sealed class WaitForSequenceEnd(string? track = null) : WaitForSequenceEnd<ISequencer>(track);
