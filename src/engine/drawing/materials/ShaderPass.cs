namespace Dudedu.Engine.Drawing;

/// <summary>The steps by which a pixel is made, in order; each is optional.</summary>
public readonly record struct ShaderPass
{
    /// <summary>
    /// SkSL with <c>half4 main(float2 uv)</c>; uv is the texture coordinate (0 to 1, y up) and colours are premultiplied.
    /// The result is multiplied by the vertex colour. Uniforms (float to float4) are filled by name from the material:
    /// an input, or 1 for a keyword that is on, else 0. A <c>uniform shader</c> is a texture input, sampled by uv through its
    /// scale and offset. The engine fills these: <c>_MainTex</c>, the texture being drawn; <c>float2 _Size</c>, the size of
    /// the mesh in its own units; <c>float _Time</c>, in seconds; <c>float2 _Uv2, _Uv3</c> and <c>float3 _Tint</c>, from the
    /// first vertex. A program that declares <c>_Tint</c> applies the colour itself and is only faded by the vertices.
    /// </summary>
    public string? Program { get; init; }

    /// <summary>Much cheaper than a program when there is no OpenGL.</summary>
    public ColorMatrix? ColorMatrix { get; init; }

    public BlendFunction Blend { get; init; }

    /// <summary>SkSL with <c>half4 main(half4 source, half4 behind)</c> and no uniforms, used instead of the function.</summary>
    public string? BlendProgram { get; init; }

    internal Vector2 Blur { get; init; }
}

/// <summary>Makes a colour from (r, g, b, a), not premultiplied, as <c>Vector4.Transform(colour, Mix) + Offset</c>.</summary>
public readonly record struct ColorMatrix(Matrix4x4 Mix, Vector4 Offset = default)
{
    public static ColorMatrix Identity => new(Matrix4x4.Identity);

    public ColorMatrix Then(ColorMatrix next) => new(Mix * next.Mix, Vector4.Transform(Offset, next.Mix) + next.Offset);
}

/// <summary>How a pixel is combined with the one behind it.</summary>
public enum BlendFunction
{
    Normal,
    Replace,
    Add,
    Multiply,
    Screen,
    Overlay,
    Darken,
    Lighten,
    ColorDodge,
    ColorBurn,
    HardLight,
    SoftLight,
    Difference,
    Exclusion,
    Hue,
    Saturation,
    Color,
    Luminosity,
}
