namespace Assets.Scripts.Utils.UnitEditor;

/// <summary>A strip of hues and a square of saturation and brightness, with a swatch of the colour that they make.</summary>
public sealed class ColorPicker : Component
{
    public required ColorHuePicker HuePicker { get; init; }

    public required ColorSaturationBrightnessPicker SaturationBrightnessPicker { get; init; }

    public required Graphic ColorIndicator { get; init; }

    /// <summary>Raised by dragging, never by <see cref="SetColor"/>.</summary>
    public Signal<Color> OnColorChanged { get; } = new();

    public void SetColor(Color color)
    {
        var (hue, saturation, brightness) = color.ToHsv();
        HuePicker.SetDragPoint(new Vector2(hue, 0));
        SaturationBrightnessPicker.SetDragPoint(new Vector2(saturation, brightness));
        SaturationBrightnessPicker.SetHue(hue);
        ColorIndicator.Color = color;
    }

    protected override void OnCreate()
    {
        HuePicker.Dragged.AddListener(OnColorChange);
        SaturationBrightnessPicker.Dragged.AddListener(OnColorChange);
    }

    private void OnColorChange()
    {
        var (hue, shade) = (HuePicker.Point.X, SaturationBrightnessPicker.Point);
        SaturationBrightnessPicker.SetHue(hue);
        ColorIndicator.Color = Color.FromHsv(hue, shade.X, shade.Y).WithAlpha(ColorIndicator.Alpha);
        OnColorChanged.Dispatch(ColorIndicator.Color);
    }
}

/// <summary>A rectangle in which the pointer picks a point, from (0, 0) at the bottom left to (1, 1).</summary>
public abstract class AColorPad : Component, IPointerDownHandler, IDragHandler
{
    public LayoutRect? Marker { get; init; }

    public Vector2 Point { get; private set; }

    public Signal Dragged { get; } = new();

    public void SetDragPoint(Vector2 point)
    {
        Point = Vector2.Clamp(point, Vector2.Zero, Vector2.One);
        Marker?.SceneObject.Anchored(Point.X, Point.Y);
    }

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        SetDragPoint((pointer.PositionIn(LayoutRect) - LayoutRect.Rect.Min) / LayoutRect.Rect.Size);
        Dragged.Dispatch();
    }
}

/// <summary>Picks the hue, from left to right.</summary>
public sealed class ColorHuePicker : AColorPad;

/// <summary>Picks saturation across and brightness upwards.</summary>
public sealed class ColorSaturationBrightnessPicker : AColorPad
{
    public Material? BackgroundMaterial { get; init; }

    public void SetHue(float hue) => BackgroundMaterial?.SetColor("_Color", Color.FromHsv(hue, 1, 1));
}
