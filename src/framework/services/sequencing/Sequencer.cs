/*
 * Advances one main sequence of queued actions and, beside it, a plain list of immediate actions
 * that wait in no queue. Queueing and track calls go straight to the main sequence, while pausing,
 * playing and the frame update reach both. OnUpdate moves the main sequence first, then the
 * immediate actions, and disposes those that have ended.
 */
using Quor.Core;

namespace Quor.SequenceActions;

/// <summary>The sequencer service, advanced by the game root every frame.</summary>
public sealed class Sequencer : ISequencer, IUpdateHandler
{
    private readonly List<ISequenceAction> _immediateActions = [];

    public Sequence MainSequence { get; } = new();

    public bool IsPlaying => MainSequence.IsPlaying || MainSequence.HasActions();

    public bool IsPaused => MainSequence.IsPaused;

    public bool IsCompleted => MainSequence.IsCompleted;

    public float TimeScale
    {
        get => MainSequence.LocalTimeScale;
        set => MainSequence.LocalTimeScale = value;
    }

    public void Append(ASequenceAction sequenceAction, string? track = null) => MainSequence.Append(sequenceAction, track);

    public void Append(IEnumerable<ASequenceAction> actions, string? track = null) => MainSequence.Append(actions, track);

    public void Prepend(ASequenceAction sequenceAction, string? track = null, bool afterPlayingAction = true) =>
        MainSequence.Prepend(sequenceAction, track, afterPlayingAction);

    public void Prepend(IEnumerable<ASequenceAction> actions, string? track = null) => MainSequence.Prepend(actions, track);

    public void AddSingleImmediate(ISequenceAction sequenceAction) => _immediateActions.Add(sequenceAction);

    public void RemoveSingleImmediate(ISequenceAction sequenceAction) => _immediateActions.Remove(sequenceAction);

    public Sequence? GetTrackSequence(string track) => MainSequence.GetTrackSequence(track);

    public void Pause(bool pause)
    {
        if (pause && !IsPaused)
        {
            Pause();
        }
        else if (!pause && IsPaused)
        {
            Play();
        }
    }

    public void Pause()
    {
        MainSequence.Pause();
        foreach (var action in UnfinishedImmediateActions())
        {
            action.Pause();
        }
    }

    public void Play()
    {
        MainSequence.Play();
        foreach (var action in UnfinishedImmediateActions())
        {
            action.Play();
        }
    }

    public void OnUpdate()
    {
        MainSequence.Update(Time.Delta);
        // Read after the main update, so a pause requested by one of its callbacks already holds
        // the immediate actions in this frame.
        if (IsPaused)
        {
            return;
        }

        // Callbacks may add or remove immediate actions, so the loop walks a copy: added ones wait
        // for the next frame, and the Contains check skips removed ones.
        using var lease = ListPool<ISequenceAction>.Rent(out var snapshot);
        snapshot.AddRange(_immediateActions);
        for (var i = snapshot.Count - 1; i >= 0; i--)
        {
            var action = snapshot[i];
            if (action is { IsActive: true, IsCompleted: false } && _immediateActions.Contains(action))
            {
                action.Update(Time.Delta * TimeScale);
            }

            // Remove returns false for an action that a callback took out meanwhile, so it is not
            // disposed here.
            if ((action.IsCompleted || !action.IsActive) && _immediateActions.Remove(action))
            {
                action.Dispose();
            }
        }
    }

    public void Dispose() => MainSequence.Dispose();

    /// <summary>
    /// A copy for the same reason, newest first as in OnUpdate.
    /// </summary>
    private ISequenceAction[] UnfinishedImmediateActions() =>
        [.. _immediateActions.Where(action => !action.IsCompleted).Reverse()];
}
