using static Halvorex.Framework.Visuals.BlendModeFast;

namespace Halvorex.Framework.Visuals;

/// <summary>The advanced blend modes: the engine's own where it has them, small programs for the rest.</summary>
internal static class AdvancedBlends
{
    private const string Vivid = "mix(1 - (1 - b) / max(2 * s, 0.002), b / max(2 - 2 * s, 0.002), step(0.5, s))";
    private const string IsDarker = "dot(s - b, half3(0.299, 0.587, 0.114)) < 0";

    private static readonly (string Keyword, BlendFunction Function, string? Program)[] Modes =
        [.. Enum.GetValues<_BlendMode>().Select(Describe)];

    /// <summary>Gives a pass the mode whose keyword is on.</summary>
    public static ShaderPass Apply(ShaderPass pass, Material material)
    {
        foreach (var (keyword, function, program) in Modes)
        {
            if (material.HasKeyword(keyword))
            {
                return pass with { Blend = function, BlendProgram = program };
            }
        }

        return pass;
    }

    private static (string, BlendFunction, string?) Describe(_BlendMode mode) => FormulaOf(mode) is { } formula
        ? (PhotoshopBlendMode.ToShaderKeyword(mode), BlendFunction.Normal, ProgramOf(formula))
        : (PhotoshopBlendMode.ToShaderKeyword(mode), Enum.Parse<BlendFunction>(mode.ToString()), null);

    /// <summary>In terms of the source s and what is behind it, b; null where the engine has a function of that name.</summary>
    private static string? FormulaOf(_BlendMode mode) => mode switch
    {
        _BlendMode.LinearBurn => "b + s - 1",
        _BlendMode.LinearDodge => "b + s",
        _BlendMode.DarkerColor => IsDarker + " ? s : b",
        _BlendMode.LighterColor => IsDarker + " ? b : s",
        _BlendMode.VividLight => Vivid,
        _BlendMode.LinearLight => "b + 2 * s - 1",
        _BlendMode.PinLight => "clamp(b, 2 * s - 1, 2 * s)",
        _BlendMode.HardMix => "step(1, b + s)",
        _BlendMode.Subtract => "b - s",
        _BlendMode.Divide => "b / max(s, 0.002)",
        _ => null,
    };

    private static string ProgramOf(string formula) => $$"""
        half4 main(half4 source, half4 behind) {
            half3 s = unpremul(source).rgb, b = unpremul(behind).rgb;
            half4 both = half4(saturate({{formula}}), 1);
            return source * (1 - behind.a) + behind * (1 - source.a) + both * source.a * behind.a;
        }
        """;
}
