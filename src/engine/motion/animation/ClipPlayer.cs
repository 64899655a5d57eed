namespace Dudedu.Engine.Motion;

/// <summary>Plays a clip without a state machine; the objects stay as the clip leaves them.</summary>
public sealed class ClipPlayer : Component, IAnimated
{
    private readonly Dictionary<string, Clip> _clips = [];
    private readonly Playhead _playhead;
    private bool _hasEnded;

    public ClipPlayer() => _playhead = new Playhead(this);

    public Clip? Clip
    {
        get => _playhead.Clip;
        set => _playhead.Load(value, 0, keepPose: true);
    }

    /// <summary>Whether the clip plays from its start whenever the player is enabled.</summary>
    public bool PlayAutomatically { get; set; } = true;

    public float Speed { get; set; } = 1;

    public bool UsesRealTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position
    {
        get => (float)_playhead.Time;
        set
        {
            _hasEnded = false;
            _playhead.Jump(value);
        }
    }

    /// <summary>The position in clip lengths.</summary>
    public float NormalizedPosition
    {
        get => Clip is { Length: > 0 } clip ? Position / clip.Length : 0;
        set => Position = value * (Clip?.Length ?? 0);
    }

    /// <summary>Makes a clip playable by its name.</summary>
    public void AddClip(Clip clip) => _clips[clip.Name] = clip;

    /// <summary>Plays on from the present position, or from the start when the clip has ended or is another one.</summary>
    public void Play(string? name = null)
    {
        if (name is not null && name != Clip?.Name)
        {
            Clip = _clips[name];
        }

        if (_hasEnded)
        {
            Position = 0;
        }

        IsPlaying = Clip is not null;
    }

    public void Stop() => (IsPlaying, _hasEnded) = (false, true);

    public void Advance(float seconds)
    {
        if (IsPlaying && Clip is { } clip && _playhead.PlayTo(_playhead.Time + seconds * Speed)
            && !clip.Repeats && clip.Wrap != WrapMode.ClampForever && _playhead.Time >= clip.Length)
        {
            Stop();
        }
    }

    protected override void OnEnable()
    {
        MotionSystem.Add(this);
        if (PlayAutomatically && Clip is not null)
        {
            _playhead.Load(Clip, 0, keepPose: true);
            (IsPlaying, _hasEnded) = (true, false);
            _playhead.Pose();
        }
    }

    protected override void OnDisable() => MotionSystem.Remove(this);
}
