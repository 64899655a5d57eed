namespace Assets.Scripts.Board.Scenery;

/// <summary>The point of a sprite that stands on its object's position.</summary>
public enum SpriteAlignment
{
    Center,
    TopLeft,
    TopCenter,
    TopRight,
    LeftCenter,
    RightCenter,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>Shows only the lower part of a sprite in the sprite renderer on the same object.</summary>
public sealed class CropSprite : Component
{
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public SpriteAlignment Alignement
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = SpriteAlignment.TopLeft;

    /// <summary>The share of the height that is kept.</summary>
    public float VerticalCrop { get; init; } = 1;

    private Vector2 Pivot => Alignement switch
    {
        SpriteAlignment.TopLeft => new(0, 1),
        SpriteAlignment.TopCenter => new(0.5f, 1),
        SpriteAlignment.TopRight => new(1, 1),
        SpriteAlignment.LeftCenter => new(0, 0.5f),
        SpriteAlignment.RightCenter => new(1, 0.5f),
        SpriteAlignment.BottomLeft => new(0, 0),
        SpriteAlignment.BottomCenter => new(0.5f, 0),
        SpriteAlignment.BottomRight => new(1, 0),
        _ => new(0.5f),
    };

    protected override void OnCreate() => Refresh();

    private void Refresh()
    {
        if (IsInScene && Sprite is { Texture: var texture })
        {
            var kept = new Rect(0, 0, texture.Width, texture.Height * Maths.Clamp01(VerticalCrop));
            Require<SpriteRenderer>().Sprite = new Sprite(texture) { Crop = kept, Pivot = Pivot };
        }
    }
}
