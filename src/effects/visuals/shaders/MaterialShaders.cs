/*
 * Builds shader passes from separate parts: a program for mask and shine, a colour matrix for hue,
 * greying, contrast and brightness, and a blend mode. ColorOperation and AdvancedBlend read the
 * material through Operations and then add the blending with Blended or AdvancedBlends.Apply,
 * while Fixed leaves the material out. Each step copies the pass it is given and so keeps what
 * earlier steps set.
 */
using static Halvorex.Framework.Visuals.BlendModeFast;
using static Halvorex.Framework.Visuals.ShaderKeywords;

namespace Halvorex.Framework.Visuals;

/// <summary>The shaders of the dynamic materials. Tint comes from the vertex colour alone, so materials can be shared.</summary>
internal static class MaterialShaders
{
    // The shine texture is a map: its red channel tells at which point of the sweep the light reaches a pixel.
    private const string MaskAndShine = """
        uniform shader _MainTex;
        uniform shader _MainTex2;
        uniform float3 _Tint;
        uniform float MASK, SHINY, _LightSize, _Intensity, _OnlyLight, _LightBump, _Distortion;
        uniform float4 _ColorShiny, _TexcoordAtlas;

        half4 main(float2 uv) {
            float4 color = _MainTex.eval(uv) * float4(_Tint, 1);
            float2 inSprite = _TexcoordAtlas.z > 0 ? (uv - _TexcoordAtlas.xy) / _TexcoordAtlas.zw : uv;
            if (SHINY > 0 && _LightSize > 0) {
                float centre = mix(1 + _LightSize, -_LightSize, _Distortion / 1.18);
                float reachedAt = _MainTex2.eval(clamp(inSprite, 0.01, 0.99)).r;
                float light = 1 - smoothstep(0, _LightSize, abs(reachedAt - centre));
                light *= mix(1, 2 * dot(color.rgb, float3(0.299, 0.587, 0.114)), _LightBump);
                light = saturate(0.75 * light * _Intensity * _ColorShiny.a);
                color = mix(color * (1 - _OnlyLight), float4(_ColorShiny.rgb, 1) * color.a, light);
            }
            return color * (1 - MASK * smoothstep(0.35, 0.5, distance(inSprite, float2(0.5))));
        }
        """;

    /// <summary>
    /// Full strength up to 0.35 from the centre, gone from 0.5 on. The distance is taken in the
    /// whole texture's coordinates, not within a sprite's part of an atlas.
    /// </summary>
    private const string MaskOnly = """
        uniform shader _MainTex;
        half4 main(float2 uv) { return _MainTex.eval(uv) * (1 - smoothstep(0.35, 0.5, distance(uv, float2(0.5)))); }
        """;

    /// <summary>
    /// The zero drops the incoming alpha and the offset puts 1 in its place; red, green and blue
    /// pass through.
    /// </summary>
    private static readonly ColorMatrix Opaque = new(Matrix4x4.Identity with { M44 = 0 }, Vector4.UnitW);

    /// <summary>
    /// Each column holds the weights for one output channel, so pure green becomes 0.587 in all
    /// three. The weights add up to 1, which keeps white white.
    /// </summary>
    private static readonly Matrix4x4 Greyscale = new(
        0.299f, 0.299f, 0.299f, 0,
        0.587f, 0.587f, 0.587f, 0,
        0.114f, 0.114f, 0.114f, 0,
        0, 0, 0, 1);

    public static Shader Fill { get; } = Shader.Define(
        "DynamicMaterial/Default/Fill",
        new ShaderPass { Program = "uniform shader _MainTex; half4 main(float2 uv) { return _MainTex.eval(uv).aaaa; }" });

    /// <summary>A shader that reads nothing from its material.</summary>
    public static Shader Fixed(string name, BlendMode mode, bool masked = false) =>
        Shader.Define(name, Blended(new ShaderPass { Program = masked ? MaskOnly : null }, mode));

    /// <summary>Without a mode, the material's blend factors decide.</summary>
    public static Shader ColorOperation(string name, BlendMode? mode) =>
        Shader.Define(name, material => Blended(Operations(material), mode ?? GetBlendMode(material)));

    public static Shader AdvancedBlend(string name) =>
        Shader.Define(name, material => AdvancedBlends.Apply(Operations(material), material));

    /// <summary>
    /// For NoAlpha, Opaque must come after an existing matrix, so that alpha ends at 1 whatever
    /// came before. Modes without a case leave the pass as it is.
    /// </summary>
    public static ShaderPass Blended(ShaderPass pass, BlendMode mode) => mode switch
    {
        BlendMode.NoAlpha => pass with { ColorMatrix = pass.ColorMatrix?.Then(Opaque) ?? Opaque },
        BlendMode.Additive => pass with { Blend = BlendFunction.Add },
        BlendMode.Multiply => pass with { Blend = BlendFunction.Multiply },
        BlendMode.Overlay => pass with { Blend = BlendFunction.Overlay },
        _ => pass,
    };

    /// <summary>Multiplies red, green and blue, then adds to them.</summary>
    public static ColorMatrix Levels(float factor, float offset) =>
        new(Matrix4x4.CreateScale(factor), new Vector4(offset, offset, offset, 0));

    private static ShaderPass Operations(Material material)
    {
        // An angle in radians about the grey axis: greys stay as they are, and a third of a turn
        // takes red to green.
        var hue = Input(KEY_HUE, KEY_ADVANCED, DynamicShaderCore.HUE, 0);
        // Runs opposite to its keyword's name: 0 keeps the colours and 1 leaves only grey.
        var greying = Input(KEY_SATURATION, KEY_ADVANCED, DynamicShaderCore.SATURATION, 0);
        var contrast = Input(KEY_CONTRAST, KEY_ADVANCED, DynamicShaderCore.CONTRAST, 1);
        var factor = Input(KEY_BRIGHTNESS_MULTIPLY, KEY_BASIC, DynamicShaderCore.BRIGHTNESS_MULTIPLY, 1);
        var offset = Input(KEY_BRIGHTNESS_ADDITIVE, KEY_BASIC, DynamicShaderCore.BRIGHTNESS_ADDITIVE, 0);
        // The order matters, as each step works on the result of the last. Contrast pivots on 0.5:
        // at 2 the offset is -0.5, so 0.5 stays and 0.75 becomes 1. Brightness comes last, so
        // contrast does not scale its offset.
        var matrix = new ColorMatrix(Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(Vector3.One), hue))
            .Then(new ColorMatrix(Matrix4x4.Lerp(Matrix4x4.Identity, Greyscale, greying)))
            .Then(Levels(contrast, (1 - contrast) / 2))
            .Then(Levels(factor, offset));
        // Mask and shine share one program, whose MASK and SHINY uniforms choose the parts. The
        // exact comparison works because Input hands back the neutral numbers themselves when the
        // keywords are off.
        return new ShaderPass
        {
            Program = material.HasKeyword(KEY_MASK) || material.HasKeyword(KEY_SHINY) ? MaskAndShine : null,
            ColorMatrix = (hue, greying, contrast, factor, offset) == (0, 0, 1, 1, 0) ? null : matrix,
        };

        // A value stored in the material counts only while its own keyword or its group's is on.
        float Input(string keyword, string groupKeyword, string name, float neutral) =>
            material.HasKeyword(keyword) || material.HasKeyword(groupKeyword) ? material.GetFloat(name, neutral) : neutral;
    }
}
