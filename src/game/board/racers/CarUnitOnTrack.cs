namespace Assets.Scripts.Board.Racers;

/// <summary>A vehicle that turns with the track. Its unturned pose faces right.</summary>
public class CarUnitOnTrack : UnitOnTrack
{
    /// <summary>Plays for as long as the vehicle is on the track.</summary>
    public ParticleEmitter? ParticleSystem { get; init; }

    /// <summary>Gives way to the turbo trail.</summary>
    public Trail? SkidMarkTrail { get; init; }

    public override void OnSpawned(SpawnPool pool)
    {
        base.OnSpawned(pool);
        ParticleSystem?.Play();
    }

    public override void OnDespawned(SpawnPool pool)
    {
        base.OnDespawned(pool);
        ParticleSystem?.Stop();
    }

    protected override void SetPositionBySample(SplineSample sample)
    {
        base.SetPositionBySample(sample);
        Transform.LocalRotation = sample.Rotation;
    }

    protected override void SetTurboVisualsActive(bool active)
    {
        base.SetTurboVisualsActive(active);
        SkidMarkTrail?.Emitting = !active;
    }
}

/// <summary>A vehicle that takes twice as long over a lap, and is paid twice as much for it.</summary>
public sealed class TruckUnitOnTrack : CarUnitOnTrack
{
    protected override float GetUnitSpeed(GameMode gameMode, int level) => 2 * base.GetUnitSpeed(gameMode, level);
}
