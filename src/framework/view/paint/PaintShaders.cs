namespace Quor.Graphical.UI;

/// <summary>The shaders that paint grey art in a unit's colour, all at once or in a sweep. Coloured parts stay.</summary>
public static class PaintShaders
{
    /// <summary>How much has been painted, 0 to 1.</summary>
    public const string BlendParam = "_BlendParam";

    /// <summary>The softness of the paint's edge, in values of the map.</summary>
    public const string BlendRadius = "_BlendRadius";

    /// <summary>A grey texture whose dark places are painted first.</summary>
    public const string BlendMap = "_BlendMap";

    // _Uv2 is (shininess, 1 - glossiness) and _Uv3.y the mid-tone boost; see UIColorizedEffect.
    private const string Colorize = """
        uniform shader _MainTex;
        uniform float3 _Tint;
        uniform float2 _Uv2;
        uniform float2 _Uv3;

        half4 colorize(float2 uv) {
            float4 art = _MainTex.eval(uv);
            float3 shade = art.rgb / max(art.a, 0.001);
            float chroma = max(shade.r, max(shade.g, shade.b)) - min(shade.r, min(shade.g, shade.b));
            float light = dot(shade, float3(0.299, 0.587, 0.114));
            float highlight = _Uv2.x * smoothstep(0.95 - 0.3 * _Uv2.y, 1.0, light);
            shade += _Uv3.y * shade * (1.0 - shade);
            float3 painted = saturate(mix(shade * _Tint, float3(1.0), highlight)) * art.a;
            return half4(mix(painted, art.rgb, smoothstep(0.03, 0.12, chroma)), art.a);
        }

        """;

    public static Shader Colorized { get; } = Shader.Define("UI/Colorized", new ShaderPass
    {
        Program = Colorize + "half4 main(float2 uv) { return colorize(uv); }",
    });

    public static Shader PaintReveal { get; } = Shader.Define("UI/PaintReveal", new ShaderPass
    {
        Program = Colorize + """
            uniform shader _BlendMap;
            uniform float _BlendParam;
            uniform float _BlendRadius;

            half4 main(float2 uv) {
                float radius = max(_BlendRadius, 0.001);
                return colorize(uv) * saturate((_BlendParam * (1.0 + radius) - _BlendMap.eval(uv).r) / radius);
            }
            """,
    });

    /// <summary>The material of every image that is fully painted.</summary>
    public static Material Shared { get; } = new(Colorized);

    /// <summary>The map of a paint effect that has none: a wavy brush stroke from left to right.</summary>
    public static Texture SweepMap => field ??= PixelTexture.Painted(64, 64, uv =>
    {
        var order = 0.05f + 0.9f * uv.X + 0.05f * MathF.Sin(uv.Y * 3 * MathF.Tau);
        return new Color(order, order, order);
    });
}
