using System.Runtime.InteropServices;

namespace Dudedu.Engine.Particles;

/// <summary>Throws small sprites. Lengths are in the object's own units, so under a canvas they are canvas units.</summary>
/// <example><c>new ParticleEmitter { Sprite = coin, Burst = 8, Speed = (200, 400), Gravity = new(0, -900) }</c></example>
public sealed class ParticleEmitter : Renderer
{
    private const float PrewarmStep = 1f / 20;

    private readonly List<Particle> _particles = [];
    private float _cycleTime;
    private float _owed;
    private bool _isBurstDue;

    /// <summary>The material's main texture, if it has one, is shown instead; with neither, particles are squares.</summary>
    public Sprite? Sprite { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Seconds that one cycle of emission lasts.</summary>
    public float Duration { get; set; } = 1;

    public bool Looping { get; set; }

    /// <summary>Makes a looping effect start as if it had been running for a while.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 200;

    /// <summary>Leaves particles behind when the object moves, where they would otherwise move with it.</summary>
    public bool InWorldSpace { get; set; }

    public bool UsesRealTime { get; set; }

    /// <summary>The size of the box around the object in which particles are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>How far out along its direction a particle is born.</summary>
    public RandomRange Radius { get; set; }

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public RandomRange Direction { get; set; } = (0, 360);

    public RandomRange Speed { get; set; } = 100;

    public RandomRange Lifetime { get; set; } = 1;

    /// <summary>The width; the height follows the picture's shape.</summary>
    public RandomRange Size { get; set; } = 24;

    public RandomRange Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public RandomRange Spin { get; set; }

    /// <summary>Turns a second about the upright axis, as of a tossed coin or a scrap of confetti.</summary>
    public float Flips { get; set; }

    /// <summary>Points each picture, drawn facing right, the way it flies.</summary>
    public bool FacesVelocity { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>How fast the air slows a particle: 1 takes about two thirds of its speed in a second.</summary>
    public float Drag { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Each particle multiplies the start colour by one of these.</summary>
    public IReadOnlyList<Color> Palette { get; set; } = [];

    public Gradient ColorOverLife { get; set; } = Gradient.FadeOut(0.6f);

    public Curve? SizeOverLife { get; set; }

    /// <summary>Whether it is emitting; the last particles outlive this.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether this emitter or one below it is emitting or still has particles.</summary>
    public bool IsRunning => IsRunningIn(SceneObject);

    /// <summary>The live particles, to read and to change.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    public override Texture? MainTexture => Material?.MainTexture ?? Sprite?.Texture;

    protected override Matrix4x4 MeshToWorld => Matrix4x4.Identity;

    private float WorldAngle => Transform.Right.XY().Heading();

    /// <summary>Starts emitting, here and below; an emitter that is playing carries on.</summary>
    public void Play() => GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Start());

    /// <summary>Stops emitting, here and below; the particles live on unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.IsPlaying = false);
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes the particles, here and below.</summary>
    public void Clear() => GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter._particles.Clear());

    /// <summary>Adds particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            var turn = InWorldSpace ? WorldAngle : 0;
            var heading = Maths.Direction(Direction.Draw() + turn);
            var spot = Area * new Vector2(Rng.Value - 0.5f, Rng.Value - 0.5f);
            _particles.Add(new Particle
            {
                Position = Vector3.Transform(spot.XYZ(), Rotations.AboutZ(turn)) + (heading * Radius.Draw()).XYZ(),
                Velocity = heading * Speed.Draw(),
                Color = Palette.Count > 0 ? StartColor * Rng.Pick(Palette) : StartColor,
                Size = Size.Draw(),
                Angle = Angle.Draw(),
                Spin = Spin.Draw(),
                Lifetime = Lifetime.Draw(),
                Origin = Transform.Position.XY(),
                FlipPhase = Flips == 0 ? 0 : Rng.Value,
            });
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Start();
        }
    }

    protected override void OnLateFrame() => Advance(UsesRealTime ? Time.UnscaledDelta : Time.Delta);

    protected override void OnDisable()
    {
        _particles.Clear();
        IsPlaying &= Looping && !PlayOnEnable;
    }

    protected override void FillMesh(Mesh mesh)
    {
        if (_particles.Count == 0)
        {
            return;
        }

        var sprite = Material?.MainTexture is null ? Sprite : null;
        var shape = sprite?.Size ?? MainTexture?.Size ?? Vector2.One;
        var unit = MathF.Abs(Transform.WorldScale.X);
        var turn = InWorldSpace ? 0 : WorldAngle;
        foreach (ref readonly var particle in Particles)
        {
            var life = particle.Age / particle.Lifetime;
            var centre = InWorldSpace
                ? particle.Origin + particle.Position.XY() * unit
                : Transform.ToWorld(particle.Position).XY();
            var angle = turn + particle.Angle + (FacesVelocity ? particle.Velocity.Heading() : 0);
            var right = Maths.Direction(angle) * (particle.Size * (SizeOverLife?.Evaluate(life) ?? 1) * unit / 2);
            var up = new Vector2(-right.Y, right.X) * (shape.Y / shape.X);
            right *= MathF.Cos((particle.FlipPhase + particle.Age * Flips) * MathF.Tau);
            mesh.AddQuad(
                centre - right - up,
                centre - right + up,
                centre + right + up,
                centre + right - up,
                sprite?.Uv ?? new Rect(0, 0, 1, 1),
                particle.Color * ColorOverLife.Evaluate(life));
        }
    }

    private static bool IsRunningIn(SceneObject sceneObject)
    {
        var isRunning = sceneObject.Get<ParticleEmitter>() is { IsPlaying: true } or { _particles.Count: > 0 };
        for (var i = 0; !isRunning && i < sceneObject.Children.Count; i++)
        {
            isRunning = IsRunningIn(sceneObject.Children[i]);
        }

        return isRunning;
    }

    private void Start()
    {
        if (IsPlaying)
        {
            return;
        }

        (IsPlaying, _isBurstDue, _cycleTime, _owed) = (true, true, 0, 0);
        for (var warmed = 0f; Prewarm && Looping && warmed < Lifetime.Max; warmed += PrewarmStep)
        {
            Advance(PrewarmStep);
        }
    }

    private void Advance(float seconds)
    {
        var slowing = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in Particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Gravity * seconds) * slowing;
            particle.Position += (particle.Velocity * seconds).XYZ();
            particle.Angle += particle.Spin * seconds;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (IsPlaying)
        {
            EmitDue(seconds);
        }
    }

    private void EmitDue(float seconds)
    {
        _owed += Rate * (Looping ? seconds : Math.Min(seconds, Duration - _cycleTime)) + (_isBurstDue ? Burst : 0);
        Emit((int)_owed);
        _owed %= 1;
        _cycleTime += seconds;
        _isBurstDue = _cycleTime >= Duration;
        if (_isBurstDue)
        {
            (_cycleTime, IsPlaying) = (0, Looping);
        }
    }
}
