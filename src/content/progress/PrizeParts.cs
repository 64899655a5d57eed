namespace Dudedu.Content.Progress;

/// <summary>Pictures and flourishes that several of the reward windows share.</summary>
internal static class PrizeParts
{
    public static Sprite Picture(string name) => Art.Sprite($"progress/{name}");

    /// <summary>A box as the current theme draws it.</summary>
    public static UnitBoxView BoxPicture(int quality, float size)
    {
        var image = Icon(Icons.Gift, size);
        return image.With(new UnitBoxView { BoxImage = image, Quality = quality });
    }

    /// <summary>Coins of the current mode, marked with the earnings multiplier's factor.</summary>
    public static SceneObject MultipliedCoins(float size) => Box(size, size,
        CurrencyIcon(GameModeCurrencyID.Primary, size * 0.9f).At(-size * 0.08f, size * 0.06f),
        Outlined(size: MathF.Max(size * 0.4f, 26)).OneLine().Showing("×5").Sized(size * 0.8f, size * 0.6f)
            .At(size * 0.24f, -size * 0.26f).Rotated(8));

    /// <summary>The blue button that sells something for diamonds.</summary>
    public static PurchaseWithDiamondsButton DiamondButton(string term, int cost)
    {
        var button = PriceButton(Tone.Blue, ButtonText(Tone.Blue, term), Price(Icons.Diamond, out var price));
        return button.With(
            new PurchaseWithDiamondsButton { PurchaseButton = button, DiamondCostText = price, DiamondCost = cost });
    }

    /// <summary>Lowers a kit button's least size, for one in a tight place.</summary>
    public static Button Compact(this Button button, float width, float height)
    {
        button.Face.AtLeast(0, 0).Padded(10, 2, 10, 15).Spaced(6).Require<Image>().SliceScale = 0.8f;
        return button.Sized(width, height);
    }

    public static T Bobbing<T>(this T node, float height = 8) where T : SceneNode =>
        node.And(
            new ClipPlayer { Clip = new Clip().MoveY(node.Transform.SceneObject, (0, 0), (1.1f, height), (2.2f, 0)).Looping() });

    public static T Pulsing<T>(this T node, float scale = 1.06f) where T : SceneNode =>
        node.And(
            new ClipPlayer { Clip = new Clip().Scale(node.Transform.SceneObject, (0, 1), (0.6f, scale), (1.2f, 1)).Looping() });

    /// <summary>Confetti that waits to be played.</summary>
    public static ParticleEmitter Confetti()
    {
        var confetti = Fireworks.Confetti();
        confetti.PlayOnEnable = false;
        return confetti;
    }

    public static ParticleEmitter Sparkles(float width, float height) => new ParticleEmitter
    {
        Sprite = Icons.Sparkle,
        PlayOnEnable = true,
        Looping = true,
        Prewarm = true,
        Rate = 5,
        Area = new Vector2(width, height),
        Speed = (4, 16),
        Size = (18, 36),
        SizeOverLife = Curve.Smooth((0, 0), (0.4f, 1), (1, 0)),
        Palette = [Color.White, Palette.Sunshine],
    }.Named("Sparkles");
}
