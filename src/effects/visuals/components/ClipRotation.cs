namespace Halvorex.Framework.Visuals;

/// <summary>Turns a graphic's picture behind a level edge, like a wheel half sunk in water.</summary>
public sealed class ClipRotation() : ShaderEffect(ComponentShaders.ClipRotation)
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float _RotationSpeed { get; set; }

    /// <summary>The share of the height that is hidden, from the bottom.</summary>
    public float _ClipY { get; set; }

    public float _Rotation { get; set; }

    public override void Refresh() => m_Material.SetFloat("_ClipY", _ClipY);

    protected override void OnUpdate()
    {
        _Rotation += GetDeltaTime() * _RotationSpeed;
        m_Material.SetFloat("_Rotation", _Rotation);
    }
}
