namespace Dudedu.Engine.Motion;

/// <summary>Plays one clip at a time: poses its objects, runs its calls, and remembers how the objects rested.</summary>
internal sealed class Playhead(Component owner)
{
    private readonly List<Track> _held = [];
    private bool _includesStart;
    private int _jumps;

    public Clip? Clip { get; private set; }

    /// <summary>Seconds played; it grows past the clip's length.</summary>
    public double Time { get; private set; }

    /// <summary>Changes clip. Properties that the new clip does not key go back to rest, unless the pose is kept.</summary>
    public void Load(Clip? clip, double time, bool keepPose)
    {
        Clip = clip;
        Jump(time);
        var inherited = _held.Count;
        for (var i = 0; i < clip?.Tracks.Count; i++)
        {
            var track = clip.Tracks[i];
            var index = IndexOfHeld(track, inherited);
            track.TakeOver(index < 0 ? null : _held[index]);
            if (index >= 0)
            {
                _held.RemoveAt(index);
                inherited--;
            }

            _held.Add(track);
        }

        // Releasing can deactivate the owner, which loads again from inside this loop.
        for (var jumps = _jumps; !keepPose && inherited > 0 && jumps == _jumps; inherited--)
        {
            var track = _held[0];
            _held.RemoveAt(0);
            track.Release();
        }
    }

    public void Jump(double time)
    {
        Time = time;
        _includesStart = true;
        _jumps++;
    }

    public void Pose(float weight = 1)
    {
        if (Clip is not { } clip)
        {
            return;
        }

        var time = !clip.Repeats ? Time
            : clip.Wrap == WrapMode.Loop ? Time % clip.Length
            : clip.Length - Math.Abs(Time % (2 * clip.Length) - clip.Length);
        for (int i = 0, jumps = _jumps; i < clip.Tracks.Count && jumps == _jumps; i++)
        {
            clip.Tracks[i].Sample((float)time, weight);
        }
    }

    /// <summary>Plays up to <paramref name="time"/>; false when a call sent the playhead elsewhere.</summary>
    public bool PlayTo(double time, float weight = 1)
    {
        var (from, includesFrom, jumps) = (Time, _includesStart, _jumps);
        (Time, _includesStart) = (time, false);
        Pose(weight);
        if (Clip is not { Calls.Count: > 0 } clip)
        {
            return jumps == _jumps;
        }

        var (firstPass, lastPass) = clip.Repeats ? ((long)(from / clip.Length), (long)(time / clip.Length)) : (0, 0);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var returning = clip.Wrap == WrapMode.PingPong && pass % 2 == 1;
            for (var i = 0; i < clip.Calls.Count && jumps == _jumps; i++)
            {
                var (callTime, call) = clip.Calls[returning ? clip.Calls.Count - 1 - i : i];
                var inPass = returning ? clip.Length - callTime : callTime;
                var ranAtTheTurn = clip.Wrap == WrapMode.PingPong && pass > 0 && inPass == 0;
                var at = pass * (double)clip.Length + inPass;
                if (!ranAtTheTurn && at <= time && (at > from || (includesFrom && at == from)))
                {
                    Run(call);
                }
            }
        }

        return jumps == _jumps;
    }

    private void Run(Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner.SceneObject);
        }
    }

    private int IndexOfHeld(Track track, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (_held[i].DrivesSameAs(track))
            {
                return i;
            }
        }

        return -1;
    }
}
