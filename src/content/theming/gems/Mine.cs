/*
 * Builds the cave's moving scenery in code. Scenery is the way in: it fills the "Mine" sheet with
 * the looping sparkles and with the miner, who is put together from the layers of one drawing. The
 * miner's animator swings between rest and work on "IsWorking", and its digging clip sets off the
 * emitter that Chips makes.
 */
namespace Dudedu.Content.Theming;

/// <summary>What moves in the cave: the miner on his ledge, and the glints in the rock.</summary>
public static class Mine
{
    /// <summary>Seconds into a swing at full speed.</summary>
    private const float Blow = 0.42f;

    public static SceneObject Scenery() => Sheet("Mine").Holding(Glints(), Miner().At(-252, -199).Scaled(0.95f));

    /// <summary>
    /// Leaves PlayOnEnable, Looping and Rate unset, since the chips come in bursts, when the
    /// digging clip calls EmitRockParticles.
    /// </summary>
    public static ParticleEmitter Chips() => new ParticleEmitter
    {
        Sprite = Art.Sprite("themes/gems/chip"),
        Direction = (30, 130),
        Speed = (120, 280),
        Gravity = new Vector2(0, -800),
        Lifetime = (0.4f, 0.65f),
        Size = (8, 17),
        Spin = (-400, 400),
    }.Named("Chips");

    private static DwarfMiner Miner()
    {
        var drawing = new Blueprint("themes/gems/miner");
        var arm = drawing.Picture("arm")!.At(10, -4);
        var torso = Box(0, 0, drawing.Picture("torso"), arm);
        var miner = new DwarfMiner { RocksParticleSystem = Chips().At(-78, -24) };
        var resting = new Clip().Rotate(arm, (0, -38)).MoveY(torso, (0, 0), (1.2f, -3), (2.4f, 0));
        // The arm drops from -42 to 84 between 0.3 and 0.42 s, and the chips fly at that last
        // moment. The keys at 0.6 s equal those at 0, so the loop closes without a jump.
        var digging = new Clip()
            .Rotate(arm, (0, 70), (0.3f, -42, Ease.OutQuad), (Blow, 84, Ease.InCubic), (0.6f, 70))
            .Rotate(torso, (0, 4), (0.3f, -8), (Blow, 10, Ease.InCubic), (0.6f, 4))
            .Call(Blow, miner.EmitRockParticles);
        miner.Animator = miner.With(new Animator(animator =>
        {
            animator.State("Resting", resting.Looping()).To("Digging").When("IsWorking");
            animator.State("Digging", digging.Looping()).SpeedFrom("SpeedMultiplier").To("Resting").When("IsWorking", false);
        }));
        return miner.Named("Miner").Holding(drawing.Picture("legs"), torso, miner.RocksParticleSystem);
    }

    private static ParticleEmitter Glints() => new ParticleEmitter
    {
        Sprite = Icons.Sparkle,
        PlayOnEnable = true,
        Looping = true,
        Prewarm = true,
        Rate = 7,
        Area = new Vector2(700, 900),
        Speed = 0,
        Lifetime = (1.2f, 2),
        Size = (12, 28),
        SizeOverLife = Curve.Smooth((0, 0), (0.4f, 1), (1, 0)),
        Palette = [Palette.Ice, Palette.Gold, Tone.Purple.Top],
    }.Named("Glints");
}
