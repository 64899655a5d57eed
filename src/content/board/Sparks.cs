/*
 * Describes three particle bursts as settings only; each call returns a new emitter, which the
 * caller places in its own tree. Stars and confetti carry their own burst size and are set off
 * from clips, while the coins have none here and their users pass an emit count beside them.
 */
namespace Dudedu.Content.Board;

/// <summary>The bursts that celebrate things on the board; <c>Play</c> sets one off.</summary>
public static class Sparks
{
    /// <summary>
    /// No gravity is set, so the strong drag alone slows the stars and they stay near the spot.
    /// </summary>
    public static ParticleEmitter Stars() => new ParticleEmitter
    {
        Sprite = Icons.Sparkle,
        Burst = 14,
        Duration = 0.1f,
        Radius = 24,
        Speed = (220, 420),
        Drag = 4.5f,
        Lifetime = (0.4f, 0.6f),
        Size = (20, 38),
        Spin = (-200, 200),
        Palette = [Color.White, Palette.Gold, Palette.Sunshine, Tone.Orange.Top],
    }.Named("Stars");

    /// <summary>
    /// Thrown upwards within 45 degrees of the vertical, then pulled back down by gravity.
    /// </summary>
    public static ParticleEmitter Confetti() => new ParticleEmitter
    {
        Burst = 18,
        Duration = 0.1f,
        Direction = (45, 135),
        Speed = (260, 520),
        Gravity = new Vector2(0, -1100),
        Drag = 1.5f,
        Lifetime = (0.5f, 0.7f),
        Size = (8, 13),
        Spin = (-400, 400),
        Flips = 3,
        Palette = [Tone.Red.Bottom, Tone.Blue.Top, Tone.Green.Top, Tone.Purple.Bottom, Palette.Sunshine],
    }.Named("Confetti");

    /// <summary>The mode's own coins, for a <see cref="CoinEmitter"/>.</summary>
    public static ParticleEmitter Coins() => new ParticleEmitter
    {
        Sprite = Icons.Coin,
        Direction = (65, 115),
        Speed = (300, 460),
        Gravity = new Vector2(0, -1200),
        Lifetime = 0.65f,
        Size = (24, 32),
        Flips = 2,
    }.Named("Coins").And(new GameModeCurrrencyParticleSwitcher { GameModeCurrencyID = GameModeCurrencyID.Primary });
}
