/*
 * Registers shader programs and their blend modes by name, and paints small repeating textures.
 * The static property initialisers run first and the static constructor after them, so the
 * definitions made here are in place before Find looks anything up. Define sends a program through
 * MaterialShaders.Blended with the mode its material asks for, whereas the shaders made with Fixed
 * settle their mode once, and Twinkle supplies a colour matrix without a program.
 */
using static Halvorex.Framework.Visuals.BlendModeFast;

namespace Halvorex.Framework.Visuals;

/// <summary>The shaders of the scrolling, turning, burning and twinkling components, and of shared particle materials.</summary>
internal static class ComponentShaders
{
    // Defining the shaders in a static constructor makes sure that Find knows them all.
    static ComponentShaders() => Define("hx/anim/FireSheet", """
        uniform shader _MainTex;
        uniform shader _MainTex2;
        uniform float _Time, _TimeS, _Alpha, _Value1, _Value2, _Value3, _Value4;
        uniform float4 _TexcoordAtlas;

        half4 main(float2 uv) {
            float2 at = _TexcoordAtlas.z > 0 ? (uv - _TexcoordAtlas.xy) / _TexcoordAtlas.zw : uv;
            float2 rise = float2(0, fract(_Time * _TimeS * _Value1 / 128));
            float noise = _MainTex2.eval(at * float2(1, 0.5) - rise).r + _MainTex2.eval(at * 1.5 + 0.3 - 2 * rise).r;
            float heat = saturate((noise * _Value3 - at.y * 1.1 + _Value4) * 1.2);
            float3 flame = saturate(heat * float3(3, 1.6, 2) - float3(0, 0.45, 1.5)) * _Value2;
            float4 color = _MainTex.eval(uv);
            color.rgb = mix(color.rgb, saturate(flame) * color.a, smoothstep(0.1, 0.35, heat));
            return color * (1 - _Alpha);
        }
        """);

    /// <summary>
    /// Only the mask scrolls; the main texture stays put. fract wraps the mask's coordinate, so at
    /// 0.75 with an offset of 0.5 it is read at 0.25.
    /// </summary>
    public static Shader AlphaMaskRepeat { get; } = Define("hx/AlphaMaskRepeat", """
        uniform shader _MainTex;
        uniform shader _MainTex2;
        uniform float _OffestX, _OffestY;

        half4 main(float2 uv) { return _MainTex.eval(uv) * _MainTex2.eval(fract(uv + float2(_OffestX, _OffestY))).a; }
        """);

    /// <summary>
    /// The picture turns about its centre, and whatever falls outside its turned square is
    /// transparent. The clip tests the unturned uv.y, so its edge stays level: with _ClipY at 0.3,
    /// a pixel at 0.2 is hidden at any rotation.
    /// </summary>
    public static Shader ClipRotation { get; } = Define("hx/anim/ClipRotation", """
        uniform shader _MainTex;
        uniform float _Rotation, _ClipY;

        half4 main(float2 uv) {
            float angle = radians(_Rotation);
            float2 turned = (uv - 0.5) * float2x2(cos(angle), sin(angle), -sin(angle), cos(angle));
            bool isShown = uv.y >= _ClipY && max(abs(turned.x), abs(turned.y)) <= 0.5;
            return isShown ? _MainTex.eval(turned + 0.5) : half4(0);
        }
        """);

    // Sampling applies the tiling but clamps, so the program wraps the coordinate and takes the tiling out again.
    public static Shader InfiniteMove { get; } = Define("hx/anim/InfiniteMove2", """
        uniform shader _MainTex;
        uniform shader _MainTex2;
        uniform float ALPHA_MASK, _OffsetX, _OffsetY, _Brightness;
        uniform float2 _Scale;

        half4 main(float2 uv) {
            float2 offset = float2(_OffsetX, _OffsetY);
            float4 color = _MainTex.eval((fract(uv * _Scale + offset) - offset) / _Scale);
            color.rgb = min(color.rgb * _Brightness, color.a);
            return color * mix(1, _MainTex2.eval(uv).a, ALPHA_MASK);
        }
        """);

    /// <summary>Glows by as much as the alpha of its colour exceeds 1.</summary>
    public static Shader Twinkle { get; } = Shader.Define("hx/anim/Twinkle", material =>
        new ShaderPass { ColorMatrix = MaterialShaders.Levels(1, (material.GetColor(DynamicShaderCore.COLOR).A - 1) * 0.4f) });

    public static Shader TintAdditive { get; } = MaterialShaders.Fixed("DynamicMaterial/Tint/Additive", BlendMode.Additive);

    /// <summary>
    /// Blended has no case for Alpha and returns the pass unchanged, so the pass keeps its default
    /// blend function.
    /// </summary>
    public static Shader TintAlpha { get; } = MaterialShaders.Fixed("DynamicMaterial/Tint/Alpha", BlendMode.Alpha);

    public static Shader DefaultAlpha { get; } = MaterialShaders.Fixed("DynamicMaterial/Default/Alpha", BlendMode.Alpha);

    /// <summary>Noise for the flames, mirrored so that it tiles.</summary>
    public static Texture FireSheet => field ??= Repeating("FireSheet", uv =>
        Noise.Perlin(MathF.Abs(uv.X - 0.5f) * 11 + 0.3f, MathF.Abs(uv.Y - 0.5f) * 7 + 0.6f));

    public static Shader Find(string name) => Shader.Find(name) ?? throw new KeyNotFoundException($"No shader \"{name}\"");

    /// <summary>A small repeating texture in shades of grey.</summary>
    public static Texture Repeating(string name, Func<Vector2, float> shadeAt)
    {
        // Opposite edges must get the same shade or a seam shows. FireSheet manages this by
        // measuring from the middle: x at 0 and at 1 both give 0.5 * 11 + 0.3 = 5.8.
        var texture = PixelTexture.Painted(64, 64, uv => (Color.White * shadeAt(uv)).WithAlpha(1));
        (texture.Name, texture.Wrap) = (name, TextureWrap.Repeat);
        // Repeat lets a program sample beyond 1, as the flames do with _MainTex2 at up to 1 * 1.5
        // + 0.3 = 1.8.
        return texture;
    }

    /// <summary>
    /// The mode is read inside the callback, from the material being drawn, so materials that share
    /// a shader can still blend differently.
    /// </summary>
    private static Shader Define(string name, string program) =>
        Shader.Define(name, material => MaterialShaders.Blended(new ShaderPass { Program = program }, GetBlendMode(material)));
}
