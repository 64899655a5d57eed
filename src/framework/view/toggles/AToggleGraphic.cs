using Quor.Presets;

namespace Quor.StateControls.Toggle;

/// <summary>Shows, hides and restyles the graphic on its own object; a hidden graphic keeps the look it had.</summary>
public abstract class AToggleGraphic<T> : AToggleableBehaviour where T : Graphic
{
    private T? _graphic;

    public bool VisibleOnState { get; set; } = true;

    public bool VisibleOffState { get; set; } = true;

    public bool ChangeColor { get; set; }

    /// <summary>Null leaves the colour as it is.</summary>
    protected abstract Color? StateColor { get; }

    public override void UpdateState()
    {
        _graphic ??= Get<T>();
        _graphic?.Enabled = State ? VisibleOnState : VisibleOffState;
        if (_graphic is { Enabled: true })
        {
            Restyle(_graphic);
        }
    }

    protected virtual void Restyle(T graphic)
    {
        if (ChangeColor && StateColor is { } color)
        {
            graphic.Color = color;
        }
    }
}

/// <summary>Gives an image one sprite and colour for on and another for off.</summary>
public sealed class ToggleImage : AToggleGraphic<Image>
{
    public bool ChangeSprite { get; set; }

    public Sprite? OnSprite { get; set; }

    public Sprite? OffSprite { get; set; }

    public Color OnStateColor { get; set; } = Color.White;

    public Color OffStateColor { get; set; } = Color.Gray;

    protected override Color? StateColor => State ? OnStateColor : OffStateColor;

    protected override void Restyle(Image graphic)
    {
        if (ChangeSprite)
        {
            graphic.Sprite = State ? OnSprite : OffSprite;
        }

        base.Restyle(graphic);
    }
}

/// <summary>A <see cref="ToggleImage"/> that takes shared styles; a missing style changes nothing.</summary>
public sealed class ToggleImageStyle : AToggleGraphic<Image>
{
    public bool ChangeSprite { get; set; }

    public SpriteStylePreset? OnSprite { get; set; }

    public SpriteStylePreset? OffSprite { get; set; }

    public ColorStylePreset? OnColor { get; set; }

    public ColorStylePreset? OffColor { get; set; }

    protected override Color? StateColor => (State ? OnColor : OffColor)?.Color;

    protected override void Restyle(Image graphic)
    {
        if (ChangeSprite && (State ? OnSprite : OffSprite) is { } style)
        {
            graphic.Sprite = style.Sprite;
        }

        base.Restyle(graphic);
    }
}

/// <summary>Gives a label one colour for on and another for off.</summary>
public sealed class ToggleText : AToggleGraphic<Label>
{
    public Color OnStateColor { get; set; } = Color.White;

    public Color OffStateColor { get; set; } = Color.Gray;

    protected override Color? StateColor => State ? OnStateColor : OffStateColor;
}

/// <summary>A <see cref="ToggleText"/> that takes shared styles; a missing style changes nothing.</summary>
public sealed class ToggleTextStyle : AToggleGraphic<Label>
{
    public ColorStylePreset? OnColor { get; set; }

    public ColorStylePreset? OffColor { get; set; }

    protected override Color? StateColor => (State ? OnColor : OffColor)?.Color;
}
