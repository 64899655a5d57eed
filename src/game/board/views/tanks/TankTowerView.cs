namespace Assets.Scripts.Board.Views;

/// <summary>A tank's turret.</summary>
public sealed class TankTowerView : AMultiColorableView
{
    /// <summary>Seconds from the start of its animation to the shot.</summary>
    public const float ShootWindupDuration = 0.25f;

    private static readonly int Shoot = Animator.Id("Shoot");

    public Animator? Animator { get; set; }

    /// <summary>Replaces the theme's sound of a shot.</summary>
    public SoundClip? ShootSound { get; init; }

    /// <summary>For the animation of a turret whose shots light up the whole land.</summary>
    public static void TriggerNuclearExplosion() => ExplosionGlow.TriggerAllExplosions();

    public void PlayShootAnim() => Animator?.SetTrigger(Shoot);
}
