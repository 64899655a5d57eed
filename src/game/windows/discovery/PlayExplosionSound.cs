namespace Assets.Scripts.Windows.Discovery;

/// <summary>Lets an animation play the current theme's explosion.</summary>
public static class PlayExplosionSound
{
    public static void Play() => Sound.Play(GameMode.Current?.GameModeSkin.SoundModel.Explosion);
}
