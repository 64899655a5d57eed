namespace Assets.Scripts.Windows.LevelUps;

/// <summary>The picture of a flying piece of experience.</summary>
public sealed class XPChunkController : Component
{
    public required Image ChunkImage { get; init; }
    public ParticleEmitter? ParticleEmitter { get; init; }
}

/// <summary>Breaks a gain of experience into chunks that fly from where it was earned into the level bar.</summary>
public sealed class XPChunksManager : AGameModeBehaviour
{
    private const float FadeInSeconds = 0.5f;
    private const float ParticlesFadeSeconds = 2.5f;

    private readonly Dictionary<XPChunkController, Tween> _flights = [];

    public required PlayerProgressDisplay PlayerProgressDisplay { get; init; }
    public required Transform TweenTargetPos { get; init; }
    public required ITemplate<XPChunkController> XPChunkTemplate { get; init; }

    /// <summary>A gain is split into at most this many chunks.</summary>
    public int DesiredChunkCount { get; init; } = 10;

    public float TimeIntervalBetweenChunks { get; init; } = 0.06f;

    /// <summary>The flight time of one chunk.</summary>
    public float TweenDuration { get; init; } = 0.5f;

    /// <summary>The largest sideways bulge of a flight, in world units.</summary>
    public float MaxParabolaAmplitude { get; init; } = 50;

    public float PunchRotationDuration { get; init; } = 0.2f;
    public Vector3 PunchRotationAngle { get; init; } = new(0, 0, 3);
    public int PunchRotationVibrato { get; init; } = 10;
    public float PunchRotationElasticity { get; init; } = 1;
    public float PunchPositionDuration { get; init; } = 0.2f;

    /// <summary>How far a landing chunk pushes the bar, in world units.</summary>
    public float PunchPositionStrength { get; init; } = 2;

    public int PunchPositionVibrato { get; init; } = 1;
    public float PunchPositionElasticity { get; init; } = 1;

    /// <summary>The direction of the push, in degrees clockwise from straight up.</summary>
    public MinMaxPair PunchPositionAngle { get; init; } = new(290, 350);

    /// <summary>Equal chunks, the last of which also takes the remainder.</summary>
    public static IEnumerable<int> Split(int gain, int desiredCount)
    {
        var minChunk = Maths.CeilToInt(gain / (float)desiredCount);
        while (gain >= 1)
        {
            var chunk = gain < 2L * minChunk ? gain : minChunk;
            gain -= chunk;
            yield return chunk;
        }
    }

    protected override void Initialize() => Mode.Economy.SignalOnPlayerXPChanged.AddListener(OnPlayerXPChanged);

    protected override void ResetState()
    {
        GameMode?.Economy.SignalOnPlayerXPChanged.RemoveListener(OnPlayerXPChanged);
        StopAllRoutines();

        // The economy already holds their experience; landing, they would add it to the next mode's bar.
        foreach (var (chunk, flight) in _flights.ToArray())
        {
            flight.Kill();
            Recycle(chunk);
        }
    }

    private void OnPlayerXPChanged(int newValue, int diff, Vector3? position)
    {
        if (position is { } origin)
        {
            StartRoutine(ShowChunks(diff, origin));
        }
        else
        {
            PlayerProgressDisplay.AddXP(diff);
        }
    }

    private IEnumerator ShowChunks(int xpDelta, Vector3 position)
    {
        foreach (var size in Split(xpDelta, DesiredChunkCount))
        {
            yield return Wait.Seconds(TimeIntervalBetweenChunks);
            SpawnXPChunk(size, position);
            Sound.Play(Mode.GameModeSkin.SoundModel.XPStarFly);
        }
    }

    private void SpawnXPChunk(int chunkSize, Vector3 position)
    {
        var amplitude = Rng.Range(-MaxParabolaAmplitude, MaxParabolaAmplitude);
        var chunk = Pools.XPChunkPool.Spawn(XPChunkTemplate, Mode.OverlayCanvas.Transform);
        chunk.Transform.Position = position;
        chunk.ChunkImage.Alpha = 0;
        chunk.ParticleEmitter?.Play();
        var flight = chunk.Transform.TweenMoveParabola(TweenTargetPos, Vector3.Zero, Vector3.UnitZ, amplitude, TweenDuration);
        _flights[chunk] = Tweens.Sequence().For(this)
            .Append(flight.Eased(Ease.InCubic))
            .Join(chunk.ChunkImage.TweenAlpha(1, Math.Min(FadeInSeconds, TweenDuration)))
            .AppendCall(() => Land(chunk, chunkSize))
            .AppendWait(ParticlesFadeSeconds)
            .OnComplete(() => Recycle(chunk));
    }

    private void Land(XPChunkController chunk, int chunkSize)
    {
        chunk.ChunkImage.Alpha = 0;
        chunk.ParticleEmitter?.Stop();
        PlayerProgressDisplay.AddXP(chunkSize);
        PunchXPBar();
    }

    private void Recycle(XPChunkController chunk)
    {
        _flights.Remove(chunk);
        Pools.XPChunkPool.Despawn(chunk);
    }

    private void PunchXPBar()
    {
        var bar = PlayerProgressDisplay.Transform;
        var push = Maths.Direction(90 - PunchPositionAngle.RandomValue).XYZ() * PunchPositionStrength;
        bar.PunchRotation(PunchRotationAngle, PunchRotationDuration, PunchRotationVibrato, PunchRotationElasticity);
        bar.TweenBlendablePunchPosition(push, PunchPositionDuration, PunchPositionVibrato, PunchPositionElasticity);
    }
}
