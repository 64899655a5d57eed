namespace Dudedu.Engine.Drawing;

/// <summary>Shows a sprite in its rectangle, or plain colour when it has none.</summary>
public class Image : Graphic, ILayoutElement
{
    public Sprite? Sprite
    {
        get;
        set
        {
            var oldSize = field?.Size;
            if (Change(ref field, value) && oldSize != value?.Size)
            {
                SetLayoutDirty();
            }
        }
    }

    /// <summary>Until it is set: sliced for a sprite with borders, else simple.</summary>
    public ImageType Type
    {
        get => ChosenType ?? (Sprite is null || Sprite.Borders == default ? ImageType.Simple : ImageType.Sliced);
        set => ChosenType = value;
    }

    /// <summary>Keeps the proportions of a simple or filled sprite.</summary>
    public bool PreserveAspect { get; set => Change(ref field, value); }

    /// <summary>Whether a sliced sprite draws its middle.</summary>
    public bool FillCenter { get; set => Change(ref field, value); } = true;

    /// <summary>The size of borders and tiles, as a multiple of their size in the sprite.</summary>
    public float SliceScale { get; set => Change(ref field, value); } = 1;

    public FillMethod FillMethod { get; set => Change(ref field, value); }

    /// <summary>The side at which the fill begins; for a radial fill, the side that its first ray points at.</summary>
    public FillOrigin FillOrigin { get; set => Change(ref field, value); }

    public bool FillClockwise { get; set => Change(ref field, value); } = true;
    public float FillAmount { get; set => Change(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    public override Texture? MainTexture => Sprite?.Texture;

    /// <summary>The part of its rectangle that the whole sprite covers.</summary>
    public Rect DrawingRect
    {
        get
        {
            var rect = LayoutRect.Rect;
            if (!PreserveAspect || Sprite is null)
            {
                return rect;
            }

            var size = Sprite.Size * Math.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
            var spare = (new Vector2(rect.Width, rect.Height) - size) * LayoutRect.Pivot;
            return new Rect(rect.X + spare.X, rect.Y + spare.Y, size.X, size.Y);
        }
    }

    private ImageType? ChosenType { get; set => Change(ref field, value); }

    /// <summary>Gives its rectangle the size of the sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            LayoutRect.AnchorMax = LayoutRect.AnchorMin;
            LayoutRect.SizeDelta = Sprite.Size;
        }
    }

    public LayoutSize Measure(Axis axis)
    {
        if (Sprite is null)
        {
            return LayoutSize.Prefer(0);
        }

        var (left, top, right, bottom) = Sprite.Borders;
        var borders = new Vector2(left + right, top + bottom) * SliceScale;
        var size = Type is ImageType.Sliced or ImageType.Tiled ? borders : Sprite.Size;
        return LayoutSize.Prefer(size[(int)axis]);
    }

    protected override void FillMesh(Mesh mesh)
    {
        var uv = Sprite?.Uv ?? new Rect(0, 0, 1, 1);
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null:
                ImageShapes.Slice(mesh, LayoutRect.Rect, Sprite, SliceScale, FillCenter, Color);
                break;
            case ImageType.Tiled when Sprite is not null:
                ImageShapes.Tile(mesh, LayoutRect.Rect, Sprite, SliceScale, Color);
                break;
            case ImageType.Filled when FillAmount < 1 && FillMethod == FillMethod.Radial:
                ImageShapes.Sweep(mesh, DrawingRect, uv, FillOrigin, FillClockwise ? -FillAmount : FillAmount, Color);
                break;
            case ImageType.Filled when FillMethod != FillMethod.Radial:
                var part = FilledPart();
                if (Sprite is null || Sprite.Borders == default)
                {
                    mesh.AddRect(ImageShapes.Part(DrawingRect, part), ImageShapes.Part(uv, part), Color);
                }
                else
                {
                    ImageShapes.Slice(mesh, LayoutRect.Rect, Sprite, SliceScale, FillCenter, Color, part);
                }

                break;
            default:
                mesh.AddRect(DrawingRect, uv, Color);
                break;
        }
    }

    private Rect FilledPart() => FillMethod == FillMethod.Horizontal
        ? new Rect(FillOrigin == FillOrigin.Right ? 1 - FillAmount : 0, 0, FillAmount, 1)
        : new Rect(0, FillOrigin == FillOrigin.Top ? 1 - FillAmount : 0, 1, FillAmount);
}

/// <summary>How an image spreads its sprite over its rectangle.</summary>
public enum ImageType
{
    Simple,

    /// <summary>The sprite's borders keep their size and its middle stretches.</summary>
    Sliced,

    /// <summary>The whole sprite repeats from the bottom left.</summary>
    Tiled,

    /// <summary>Only a part shows. A sprite with borders is sliced first, unless the fill is radial.</summary>
    Filled,
}

/// <summary>The way in which a filled image grows.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>A side of a filled image. One that does not suit the method counts as left or bottom.</summary>
public enum FillOrigin
{
    Left,
    Bottom,
    Right,
    Top,
}
