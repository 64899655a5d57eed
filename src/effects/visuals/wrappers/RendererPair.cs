namespace Halvorex.Framework.Visuals;

/// <summary>A graphic or sprite renderer together with the colour it had when it was found.</summary>
internal sealed class RendererPair
{
    private (Material?, Color, Sprite?) _described;
    private string? _description;

    public RendererPair(Drawable graphic)
    {
        Graphic = graphic;
        DefaultColor = Color;
    }

    public Drawable Graphic { get; }

    public Color DefaultColor { get; }

    public Color Color
    {
        get => (Graphic as Graphic)?.Color ?? (Graphic as SpriteRenderer)?.Color ?? Color.White;
        set
        {
            (Graphic as Graphic)?.Color = value;
            (Graphic as SpriteRenderer)?.Color = value;
        }
    }

    public void SetMaterialDefault() => Graphic.Material = Graphic is SpriteRenderer ? SharedMaterial.Instance.ALPHA : null;

    /// <summary>Asked for in every frame, so the text is rebuilt only when what it describes has changed.</summary>
    public string Describe()
    {
        var now = (Graphic.Material, Color, Sprite: TextureHelper.SpriteOf(Graphic));
        if (_description is null || _described != now)
        {
            var sprite = now.Sprite is null ? "null" : $"{now.Sprite.Texture.GetHashCode()}/{now.Sprite.GetHashCode()}";
            var material = $"{now.Material} {now.Material?.GetHashCode()}";
            (_described, _description) = (now, $"{material} {Color.ToHex(withAlpha: true)}:{Graphic.GetType().Name} {sprite}");
        }

        return _description;
    }
}
