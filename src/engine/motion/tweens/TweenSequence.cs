namespace Dudedu.Engine.Motion;

/// <summary>Tweens, waits and calls laid out on one timeline, which is itself a tween.</summary>
/// <remarks>Set a tween's delay and loops before adding it: its place on the timeline is fixed then.</remarks>
public sealed class TweenSequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _lastAppendedAt;

    internal TweenSequence()
    {
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Append(Tween tween)
    {
        _lastAppendedAt = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Adds a tween that starts together with the last thing appended.</summary>
    public TweenSequence Join(Tween tween) => Insert(_lastAppendedAt, tween);

    public TweenSequence Insert(float time, Tween tween)
    {
        if (tween.Loops < 0 || tween.Parent is not null)
        {
            throw new ArgumentException("A sequence takes neither an endless tween nor one of another sequence.", nameof(tween));
        }

        tween.Parent = this;
        return Add(new Entry(time + tween.Delay, tween.TotalDuration, tween, null));
    }

    public TweenSequence AppendWait(float seconds)
    {
        _lastAppendedAt = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    public TweenSequence AppendCall(Action call)
    {
        _lastAppendedAt = Duration;
        return InsertCall(Duration, call);
    }

    /// <summary>Adds a call, which runs in every pass that crosses it forwards.</summary>
    public TweenSequence InsertCall(float time, Action call) => Add(new Entry(time, 0, null, call));

    private protected override bool Sweep(float position, bool forward, bool announce)
    {
        if (!forward)
        {
            Retreat(position);
            return true;
        }

        // Stopping at every start and end lets each tween read exactly what the one before it left, however long the frame.
        var interruptions = Interruptions;
        do
        {
            Position = NextStop(position);
            for (var i = 0; i < _entries.Count && _entries[i].Start <= Position; i++)
            {
                Advance(_entries[i], announce);
                if (interruptions != Interruptions)
                {
                    return false;
                }
            }
        }
        while (Position < position);

        return true;
    }

    private TweenSequence Add(Entry entry)
    {
        _entries.Insert(_entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        Duration = Math.Max(Duration, entry.End);
        return this;
    }

    private float NextStop(float limit)
    {
        foreach (var entry in _entries)
        {
            if (!entry.IsDone)
            {
                limit = Math.Min(limit, entry.IsReached ? entry.End : entry.Start);
            }
        }

        return limit;
    }

    private void Advance(Entry entry, bool announce)
    {
        if (entry.IsDone)
        {
            return;
        }

        entry.IsReached = true;
        entry.IsDone = Position >= entry.End;
        var time = entry.IsDone ? entry.Length : Position - entry.Start;
        if (entry.Tween?.Seek(time, forward: true, announce, announce) == false)
        {
            entry.IsDone = entry.Tween.IsComplete;
        }

        Raise(announce ? entry.Call : null);
    }

    private void Retreat(float position)
    {
        Position = position;
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.IsReached && (position < entry.End || position <= entry.Start))
            {
                entry.IsDone = false;
                entry.IsReached = position > entry.Start;
                entry.Tween?.Seek(position - entry.Start, forward: false, announce: false, announceInner: false);
            }
        }
    }

    private sealed record Entry(float Start, float Length, Tween? Tween, Action? Call)
    {
        public float End { get; } = Start + Length;

        public bool IsReached { get; set; }

        public bool IsDone { get; set; }
    }
}
