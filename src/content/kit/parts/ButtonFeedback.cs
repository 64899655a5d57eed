namespace Dudedu.Content.Kit;

/// <summary>
/// Makes a button's face swell under the mouse, sink when pressed, and turn grey while it cannot be used.
/// </summary>
public sealed class ButtonFeedback : Component
{
    private const float HoverScale = 1.04f;
    private const float PressScale = 0.93f;
    private const float Stiffness = 900f;
    private const float Damping = 30f;

    /// <summary>The spring would fly apart on a longer step.</summary>
    private const float LongestStep = 1f / 40;

    private float _scale = 1;
    private float _speed;
    private Sprite? _enabledFace;

    public required Button Button { get; init; }
    public required Transform Face { get; init; }

    /// <summary>Replaces the sprite of the button's target graphic while it is not interactable.</summary>
    public Sprite? DisabledFace { get; set; }

    protected override void OnDisable() => Rest(1);

    protected override void OnLateFrame()
    {
        ShowAvailability();
        var target = !Button.IsHovered || !Button.IsUsable ? 1 : Button.IsPressed ? PressScale : HoverScale;
        if (MathF.Abs(target - _scale) < 0.001f && MathF.Abs(_speed) < 0.02f)
        {
            Rest(target);
            return;
        }

        var step = MathF.Min(Time.UnscaledDelta, LongestStep);
        _speed += ((target - _scale) * Stiffness - _speed * Damping) * step;
        Show(_scale + _speed * step);
    }

    private void Rest(float scale)
    {
        _speed = 0;
        if (_scale != scale)
        {
            Show(scale);
        }
    }

    private void Show(float scale)
    {
        _scale = scale;
        Face.LocalScale = new Vector3(scale, scale, 1);
    }

    private void ShowAvailability()
    {
        if (DisabledFace is null || Button.TargetGraphic is not Image image)
        {
            return;
        }

        if (!Button.Interactable && image.Sprite != DisabledFace)
        {
            (_enabledFace, image.Sprite) = (image.Sprite, DisabledFace);
        }
        else if (Button.Interactable && image.Sprite == DisabledFace && _enabledFace is not null)
        {
            (image.Sprite, _enabledFace) = (_enabledFace, null);
        }
    }
}
