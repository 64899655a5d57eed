namespace Halvorex.Framework.Visuals;

/// <summary>Shows a graphic through a repeating mask that drifts across it.</summary>
public sealed class AlphaMaskBasic() : ShaderEffect(ComponentShaders.AlphaMaskRepeat)
{
    /// <summary>Its alpha is what shows.</summary>
    public Texture? _Mask { get; set; }

    /// <summary>Mask widths a second.</summary>
    public float _OffsetXSpeed { get; set; }

    public float _OffsetYSpeed { get; set; }

    public float _OffsetX { get; set; }

    public float _OffsetY { get; set; }

    public bool _BlendModeAdd { get; set; }

    public override void Refresh()
    {
        m_Material.SetTexture("_MainTex2", _Mask);
        SetAdditive(_BlendModeAdd);
    }

    protected override void OnUpdate()
    {
        _OffsetX += GetDeltaTime() * _OffsetXSpeed;
        _OffsetY += GetDeltaTime() * _OffsetYSpeed;
        m_Material.SetFloat("_OffestX", _OffsetX);
        m_Material.SetFloat("_OffestY", _OffsetY);
    }
}
