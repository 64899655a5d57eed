/*
 * Plays a list of actions, first to last or side by side, while named tracks, each a Sequence
 * itself, run next to it. Append and Prepend find or make their target through OpenTrack and link
 * the actions in Insert; after that, Update drives the whole tree. An action that is over leaves
 * the list in Advance, a finished track is dropped once the tracks have had their turn, and a
 * sequence left without work completes until new work reopens it. Actions may change the list or
 * the tracks while they run, so loops that run them take a snapshot or read the head afresh.
 */
namespace Quor.SequenceActions;

/// <summary>An action made of a list of actions, with named tracks beside it; it disposes what has finished.</summary>
public sealed class Sequence : ASequenceAction
{
    public const char Separator = '.';

    private readonly List<ASequenceAction> _actions = [];
    /// <summary>
    /// Keeps the order in which tracks were opened, which is the order they are updated in.
    /// </summary>
    private readonly OrderedDictionary<string, Sequence> _trackSequences = [];
    /// <summary>
    /// Kept in a field because unsubscribing needs the very delegate that was subscribed. It takes
    /// an action out of the list when other code disposes it.
    /// </summary>
    private readonly Action<ISequenceAction> _disposeAction;
    /// <summary>
    /// Heads that Prepend paused to let another action go first. UpdateInSeries resumes these only,
    /// so a head paused by other code stays paused and holds up the list.
    /// </summary>
    private readonly HashSet<ASequenceAction> _interrupted = [];

    public Sequence() => _disposeAction = action => RemoveAction(action, recursive: false);

    public IReadOnlyList<ASequenceAction> Actions => _actions;

    /// <summary>Advance every action of the list at once, instead of the first only.</summary>
    public bool RunActionsInParallel { get; set; }

    public static Sequence GetSequence() => new();

    /// <summary>
    /// A track counts even when its own list is empty, until UpdateTracks drops it.
    /// </summary>
    public bool HasActions() => _actions.Count > 0 || _trackSequences.Count > 0;

    /// <summary>The direct track of that name; a dotted path is not resolved.</summary>
    public Sequence? GetTrackSequence(string track) => _trackSequences.GetValueOrDefault(track);

    public void Append(ASequenceAction sequenceAction, string? track = null) => Append([sequenceAction], track);

    public void Append(IEnumerable<ASequenceAction> actions, string? track = null)
    {
        var target = OpenTrack(track);
        target.Insert(target._actions.Count, actions);
    }

    /// <summary>Puts an action first; a playing action either finishes before it or is paused until its turn returns.</summary>
    public void Prepend(ASequenceAction sequenceAction, string? track = null, bool afterPlayingAction = true)
    {
        // With A playing in [A, B], prepending X gives [A, X, B]; without afterPlayingAction A is
        // paused and the list becomes [X, A, B].
        var target = OpenTrack(track);
        if (!afterPlayingAction && target._actions is [{ IsPlaying: true } head, ..])
        {
            head.Pause();
            target._interrupted.Add(head);
        }

        // The path is already resolved, so the target gets null and works on its own list.
        target.Prepend([sequenceAction], null, afterPlayingAction);
    }

    public void Prepend(IEnumerable<ASequenceAction> actions, string? track = null, bool afterPlayingAction = true)
    {
        var target = OpenTrack(track);
        target.Insert(afterPlayingAction && target._actions is [{ IsPlaying: true }, ..] ? 1 : 0, actions);
    }

    public ASequenceAction? GetSequenceAction(int id, bool recursive) => Find(action => action.ID == id, recursive);

    public ASequenceAction? GetSequenceAction(string stringID, bool recursive) =>
        Find(action => action.StringID == stringID, recursive);

    public ASequenceAction? GetSequenceAction(object objectID, bool recursive) =>
        Find(action => action.ObjectID == objectID, recursive);

    /// <summary>Takes an action out of the list or of a track, without stopping or disposing it.</summary>
    public bool RemoveAction(ISequenceAction sequenceAction, bool recursive)
    {
        // The flag decides only whether sequences nested in the list are searched; tracks are
        // searched either way. A track itself is not matched, as RemoveTrack is the way to drop
        // one.
        for (var i = 0; i < _actions.Count; i++)
        {
            var action = _actions[i];
            if (action == sequenceAction)
            {
                action.OnDisposed -= _disposeAction;
                _interrupted.Remove(action);
                _actions.RemoveAt(i);
                return true;
            }

            if (recursive && action is Sequence inner && inner.RemoveAction(sequenceAction, recursive))
            {
                return true;
            }
        }

        foreach (var (_, track) in _trackSequences)
        {
            if (track.RemoveAction(sequenceAction, recursive))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Drops a direct track; its actions are neither killed nor disposed.</summary>
    public bool RemoveTrack(string? track)
    {
        if (track == null || !_trackSequences.Remove(track, out var sequence))
        {
            return false;
        }

        sequence.Dispose();
        return true;
    }

    public override void Update(float parentDeltaTime)
    {
        var deltaTime = GetLocalDeltaTime(parentDeltaTime);
        if (IsPaused || IsCompleted || ConsumeDelay(deltaTime))
        {
            return;
        }

        // The first update only starts the sequence and then passes 0 on, so the actions do not
        // receive that frame's time.
        if (!IsPlaying)
        {
            Play();
            Update(0);
            return;
        }

        if (RunActionsInParallel)
        {
            UpdateInParallel(deltaTime);
        }
        else
        {
            UpdateInSeries(deltaTime);
        }

        UpdateTracks(deltaTime);

        // Checked after the tracks, since their actions may have added work here or paused this
        // sequence. One that was empty from the start completes here too.
        if (IsPlaying && !HasActions())
        {
            SetAsComplete();
        }
    }

    public override void Play()
    {
        base.Play();
        // Only the head is started; later actions get their turn from the update.
        if (_actions is [var head, ..])
        {
            head.Play();
        }

        // Copied, because starting a track can open or drop others, which would break the
        // enumeration.
        foreach (var track in _trackSequences.Values.ToArray())
        {
            track.Play();
        }
    }

    public override void Pause()
    {
        base.Pause();
        // Pausing the head is enough for a list run in series, as Update returns early while this
        // sequence is paused.
        if (_actions is [var head, ..])
        {
            head.Pause();
        }

        foreach (var track in _trackSequences.Values.ToArray())
        {
            track.Pause();
        }
    }

    public override void Complete(bool withCallbacks = true)
    {
        foreach (var member in SnapshotMembers())
        {
            member.Complete(withCallbacks);
        }

        // Completing the members does not complete this sequence. This update clears out what is
        // over and completes it if nothing is left; work added by a callback keeps it going.
        Update(0);
    }

    public override void Kill(bool complete = false)
    {
        foreach (var member in SnapshotMembers())
        {
            member.Kill(complete);
        }

        base.Kill(complete);
    }

    /// <summary>Completes what is playing in the list, and every playing track as a whole.</summary>
    public void CompleteOnlyPlayingSequences()
    {
        if (!IsPlaying)
        {
            return;
        }

        var playing = _actions.Where(action => action.IsPlaying);
        // The array fixes the choice before the first completion can change the list. Nothing is
        // taken out here; that is left to Update.
        foreach (var action in (RunActionsInParallel ? playing.Reverse() : playing.Take(1)).ToArray())
        {
            action.Complete(withCallbacks: true);
        }

        foreach (var track in _trackSequences.Values.Where(track => track.IsPlaying).ToArray())
        {
            track.Complete(withCallbacks: true);
        }
    }

    protected override void OnTimeScaleChanged()
    {
        // Reaches those present now; Insert and OpenTrack give the scale to those that join later.
        foreach (var action in _actions)
        {
            action.ParentTimeScale = TimeScale;
        }

        foreach (var (_, track) in _trackSequences)
        {
            track.ParentTimeScale = TimeScale;
        }
    }

    private static bool IsOver(ASequenceAction action) => action.IsCompleted || !action.IsActive;

    private ASequenceAction[] SnapshotMembers() => [.. _actions, .. _trackSequences.Values];

    /// <summary>Finds or makes the sequence at a path, and gives it and every sequence on the way work again.</summary>
    private Sequence OpenTrack(string? path)
    {
        // Runs at each level of the path, because a completed parent would return early from
        // Update and not reach the new work.
        IsCompleted = false;
        if (string.IsNullOrEmpty(path))
        {
            return this;
        }

        // Cuts off the first name only: "a.b.c" gives "a" and "b.c", the track "a" then splits
        // "b.c", and "c" ends the walk because its missing remainder is null.
        var names = path.Split(Separator, 2);
        // A track that is no longer active may still be listed until UpdateTracks drops it, so it
        // is replaced instead of being given work.
        if (!_trackSequences.TryGetValue(names[0], out var track) || !track.IsActive)
        {
            _trackSequences[names[0]] = track = new Sequence { ParentSequence = this, ParentTimeScale = TimeScale };
        }

        return track.OpenTrack(names.ElementAtOrDefault(1));
    }

    private void Insert(int index, IEnumerable<ASequenceAction> actions)
    {
        foreach (var action in actions)
        {
            action.OnDisposed += _disposeAction;
            action.ParentSequence = this;
            action.ParentTimeScale = TimeScale;
            // The index moves on so that the given order holds: X and Y inserted at 0 into [A]
            // give [X, Y, A].
            _actions.Insert(index++, action);
        }
    }

    private ASequenceAction? Find(Predicate<ASequenceAction> matches, bool recursive)
    {
        foreach (var action in _actions)
        {
            if (matches(action))
            {
                return action;
            }

            if (recursive && (action as Sequence)?.Find(matches, recursive) is { } found)
            {
                return found;
            }
        }

        // Tracks are searched in depth whatever the flag says; the flag governs only sequences
        // nested in the list. The list comes first, so its match wins over one in a track.
        return _trackSequences.Values.Select(track => track.Find(matches, recursive: true))
            .FirstOrDefault(found => found != null);
    }

    private void UpdateInSeries(float deltaTime)
    {
        // Several actions can end in one update, and each new head gets the full deltaTime: with
        // 0.1, the action after one that has just ended also receives 0.1.
        while (_actions is [var head, ..])
        {
            // Remove comes first so that the mark is cleared even if the head has been resumed
            // already.
            if (_interrupted.Remove(head) && head.IsPaused)
            {
                head.Play();
            }

            if (!Advance(head, deltaTime))
            {
                return;
            }
        }
    }

    private void UpdateInParallel(float deltaTime)
    {
        using var snapshot = ListPool<ASequenceAction>.Rent(out var actions);
        actions.AddRange(_actions);
        foreach (var action in actions)
        {
            // An earlier action may have removed this one. Actions added meanwhile are not in the
            // snapshot and wait for the next update.
            if (_actions.Contains(action))
            {
                Advance(action, deltaTime);
            }
        }
    }

    /// <summary>Updates one action of the list; true when it is over and has left the list.</summary>
    private bool Advance(ASequenceAction action, float deltaTime)
    {
        if (!IsOver(action))
        {
            action.Update(deltaTime);
        }

        if (!IsOver(action))
        {
            return false;
        }

        // Taken out first, which also unsubscribes, so the disposal below does not call back into
        // this list. An action that is already inactive is not disposed again.
        RemoveAction(action, recursive: false);
        if (action.IsActive)
        {
            action.Dispose();
        }

        return true;
    }

    private void UpdateTracks(float deltaTime)
    {
        using var snapshot = ListPool<string>.Rent(out var names);
        foreach (var (name, _) in _trackSequences)
        {
            names.Add(name);
        }

        foreach (var name in names)
        {
            // Looked up again by name, since a track updated before this one may have dropped or
            // replaced it.
            if (GetTrackSequence(name) is { } track && !IsOver(track))
            {
                track.Update(deltaTime);
            }
        }

        // Judged only now, because an action of a later track may have given a finished track new work.
        foreach (var name in names)
        {
            if (GetTrackSequence(name) is { } track && IsOver(track))
            {
                RemoveTrack(name);
            }
        }
    }
}
