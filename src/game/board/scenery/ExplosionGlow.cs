namespace Assets.Scripts.Board.Scenery;

/// <summary>A glow that flashes, together with all the others, when a great gun fires.</summary>
public sealed class ExplosionGlow : Component
{
    private static readonly int TriggerExplosion = Animator.Id(nameof(TriggerExplosion));
    private static readonly List<ExplosionGlow> Glows = [];

    public Animator? Animator { get; init; }

    public SoundClip? ExplosionAudio { get; init; }

    public static void TriggerAllExplosions()
    {
        Glows.ForEach(glow => glow.Animator?.SetTrigger(TriggerExplosion));
        Sound.Play(Glows.FirstOrDefault()?.ExplosionAudio);
    }

    protected override void OnCreate() => Glows.Add(this);

    protected override void OnDestroy() => Glows.Remove(this);
}
