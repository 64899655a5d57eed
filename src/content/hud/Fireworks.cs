/*
 * Configures two particle emitters. Burst takes its sizes from its speed, so that faster sparks
 * are also bigger: 220 gives speeds of 110 to 220 and sizes of 11 to about 18. With whenEnabled at
 * 0 it stays quiet until told to emit.
 */
namespace Dudedu.Content.Hud;

/// <summary>The particles of the HUD's small and large celebrations.</summary>
internal static class Fireworks
{
    /// <summary>Sparkles that fly apart, as many as are emitted.</summary>
    public static ParticleEmitter Burst(float speed, int whenEnabled = 0) => new ParticleEmitter
    {
        Sprite = Icons.Sparkle,
        Burst = whenEnabled,
        PlayOnEnable = whenEnabled > 0,
        Speed = (speed / 2, speed),
        Drag = 3,
        Lifetime = (0.4f, 0.8f),
        Size = (speed / 20, speed / 12),
        Spin = (-180, 180),
    }.Named("Sparks");

    /// <summary>
    /// Shoots upwards in a fan, 60 degrees to either side of vertical, until gravity pulls the
    /// pieces down.
    /// </summary>
    public static ParticleEmitter Confetti() => new ParticleEmitter
    {
        Burst = 70,
        PlayOnEnable = true,
        Direction = (30, 150),
        Speed = (500, 1300),
        Gravity = new Vector2(0, -900),
        Drag = 1.8f,
        Lifetime = (1.4f, 2.2f),
        Size = (12, 20),
        Angle = (0, 360),
        Spin = (-360, 360),
        Flips = 3,
        Palette = [Tone.Gold.Bottom, Tone.Red.Bottom, Tone.Blue.Top, Tone.Green.Top, Tone.Purple.Top],
    }.Named("Confetti");
}
