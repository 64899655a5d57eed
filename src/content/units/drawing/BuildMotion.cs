namespace Dudedu.Content.Units;

/// <summary>The movements with which any vehicle is assembled and painted. At rest it is complete.</summary>
public static class BuildMotion
{
    private const float Flight = 0.2f;
    private const float Stroke = 0.85f;

    extension(Animator animator)
    {
        /// <summary>Keeps a part away until a flag is set; then it flies in from an offset and lands in sparks.</summary>
        /// <param name="part">An object round the part's image, since a look switches the image itself on and off.</param>
        public Animator Brings(string flag, SceneObject part, Vector2 from, ParticleEmitter? sparks = null, float spin = 0)
        {
            var layer = animator.AddLayer();
            layer.State("Away", new Clip().Scale(part, (0, 0f))).To("Arriving").When(flag);
            layer.State("Arriving", new Clip()
                .Move(part, (0, from), (Flight, Vector2.Zero, Ease.InQuad), (Flight + 0.07f, from * 0.03f), (0.4f, Vector2.Zero))
                .Scale(part, (0, 0f), (0.06f, 1.25f), (Flight, 1f))
                .Rotate(part, (0, spin), (0.45f, 0, Ease.OutCubic))
                .Call(Flight, () => sparks?.Emit(10)));
            return animator;
        }

        /// <summary>Holds the paint back until its flag is set; then the can sweeps across a figure of that width.</summary>
        public Animator Paints(PaintAnim paint, PaintSpray spray, float width)
        {
            var layer = animator.AddLayer();
            var can = spray.Transform.GetChild(0).SceneObject;
            layer.State("Bare", new Clip().Value(Cover, (0, 0))).To("Painting").When(AUnitBuildAnimation.PaintFlag);
            layer.State("Painting", new Clip()
                .Value(Cover, (0.1f, 0), (Stroke, 1, Ease.Linear))
                .Scale(can, (0, 0f), (0.12f, 1f, Ease.OutBack), (Stroke, 1f), (Stroke + 0.12f, 0f, Ease.InBack))
                .MoveX(can, (0.1f, -width * 0.55f), (Stroke, width * 0.4f, Ease.Linear))
                .MoveY(can, (0.1f, 0), (0.25f, -26), (0.4f, 4), (0.55f, -28), (0.7f, 0), (Stroke, -24))
                .Call(0.08f, spray.StartSprayParticles)
                .Call(Stroke - 0.05f, spray.StopSprayParticles));
            return animator;

            void Cover(float share) => paint.PaintParameter = share;
        }
    }

    /// <summary>The spray can, which stays out of sight until it paints.</summary>
    public static PaintSpray SprayCan()
    {
        var can = new Blueprint("units/spray-can");
        var label = can.Image("label");
        var mist = new ParticleEmitter
        {
            Sprite = Icons.Circle,
            Looping = true,
            Rate = 150,
            Direction = (-22, 16),
            Speed = (90, 190),
            Lifetime = (0.2f, 0.34f),
            Size = (3, 13),
        };
        return new PaintSpray { SprayColoredLabel = label, SprayParticles = [mist] }.Named("Spray")
            .Holding(Box(0, 0, mist.At(8, 25), can.Image("can"), label).At(-20, 26).Rotated(-32).Scaled(0));
    }

    /// <summary>The twinkles of a part that has landed.</summary>
    public static ParticleEmitter Sparks(float radius = 14) => new ParticleEmitter
    {
        Sprite = Icons.Sparkle,
        Radius = (radius * 0.5f, radius),
        Speed = (70, 170),
        Drag = 4,
        Lifetime = (0.3f, 0.5f),
        Size = (10, 22),
        Palette = [Color.White, Palette.Gold],
    }.Named("Sparks");
}
