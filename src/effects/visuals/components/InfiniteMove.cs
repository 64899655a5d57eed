/*
 * Advances two offsets by speed and time in OnUpdate and writes them, with scale and brightness,
 * to the effect's own material. The base class puts that material on the graphic when enabled and
 * then calls Refresh, which also writes the mask and blend mode. A new _Mask or _BlendModeAdd
 * therefore shows only after a Refresh, while the other inputs are picked up at the next update.
 */
namespace Halvorex.Framework.Visuals;

/// <summary>Scrolls a graphic's picture endlessly, behind an optional mask that stands still.</summary>
public sealed class InfiniteMove() : ShaderEffect(ComponentShaders.InfiniteMove)
{
    private const string _MainTex = "_MainTex";
    private const string _MainTex2 = "_MainTex2";
    private const string K_ALPHA_MASK = "ALPHA_MASK";
    private const string _OffsetXKey = "_OffsetX";
    private const string _OffsetYKey = "_OffsetY";
    private const string _BrightnessKey = "_Brightness";
    private const string _ScaleKey = "_Scale";

    public Texture? _Mask { get; set; }

    /// <summary>Picture widths a second.</summary>
    public float _OffsetXSpeed { get; set; }

    public float _OffsetYSpeed { get; set; }

    public float _OffsetX { get; set; }

    public float _OffsetY { get; set; }

    /// <summary>How often the picture repeats across the graphic.</summary>
    public float _ScaleX { get; set; } = 1;

    public float _ScaleY { get; set; } = 1;

    public float _Brightness { get; set; } = 1;

    /// <summary>An offset that passes the first value restarts at the second; equal values set no limit.</summary>
    public Vector2 ZoneX { get; set; }

    public Vector2 ZoneY { get; set; }

    public bool _BlendModeAdd { get; set; }

    public override void Refresh()
    {
        m_Material.SetKeyword(K_ALPHA_MASK, _Mask is not null);
        m_Material.SetTexture(_MainTex2, _Mask);
        SetAdditive(_BlendModeAdd);
        WriteMovingInputs();
    }

    protected override void OnUpdate()
    {
        _OffsetX = Scroll(_OffsetX, _OffsetXSpeed, ZoneX);
        _OffsetY = Scroll(_OffsetY, _OffsetYSpeed, ZoneY);
        WriteMovingInputs();
    }

    private float Scroll(float offset, float speed, Vector2 zone)
    {
        offset += GetDeltaTime() * speed;
        // The product is positive only when the offset lies beyond zone.X in the direction of
        // travel, so one test serves both directions. With zone (1, 0) and speed 0.5, an offset of
        // 1.01 becomes 0; with zone (-1, 0) and speed -0.5, so does -1.01. The overshoot is
        // dropped, and at speed 0 nothing restarts.
        return zone.X != zone.Y && (offset - zone.X) * speed > 0 ? zone.Y : offset;
    }

    private void WriteMovingInputs()
    {
        m_Material.SetFloat(_BrightnessKey, _Brightness);
        m_Material.SetFloat(_OffsetXKey, _OffsetX);
        m_Material.SetFloat(_OffsetYKey, _OffsetY);
        m_Material.SetVector(_ScaleKey, new Vector4(_ScaleX, _ScaleY, 0, 0));
        // Offset and scale go out twice, as separate shader inputs and as the main texture's own
        // transform; keep the two in step.
        m_Material.SetTextureOffset(_MainTex, new Vector2(_OffsetX, _OffsetY));
        m_Material.SetTextureScale(_MainTex, new Vector2(_ScaleX, _ScaleY));
    }
}
