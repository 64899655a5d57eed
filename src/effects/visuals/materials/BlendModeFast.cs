/*
 * Names the fast and the advanced blend modes and turns a fast mode into two blend factors on a
 * material. SetBlendMode looks the pair up in FactorsOf and stores it as two floats; GetBlendMode
 * reads the floats back and searches the same table for the mode. The advanced modes have no
 * factors here: PhotoshopBlendMode chooses them by shader keyword.
 */
namespace Halvorex.Framework.Visuals;

/// <summary>The blend modes of a <see cref="DynamicMaterial"/>, and the blend factors behind the fast ones.</summary>
public static class BlendModeFast
{
    public const string MySrcMode = "MySrcMode";
    public const string MyDstMode = "MyDstMode";

    public enum BlendMode
    {
        NoAlpha,
        Alpha,
        Additive,
        Multiply,
        Overlay,
    }

    /// <summary>The advanced modes, as painting programs know them.</summary>
    public enum _BlendMode
    {
        Darken,
        Multiply,
        ColorBurn,
        LinearBurn,
        DarkerColor,
        Lighten,
        Screen,
        ColorDodge,
        LinearDodge,
        LighterColor,
        Overlay,
        SoftLight,
        HardLight,
        VividLight,
        LinearLight,
        PinLight,
        HardMix,
        Difference,
        Exclusion,
        Subtract,
        Divide,
        Hue,
        Saturation,
        Color,
        Luminosity,
    }

    /// <summary>
    /// These numbers are written to the material and read back from it, so renumbering a member
    /// changes what the material receives.
    /// </summary>
    private enum Factor
    {
        Zero = 0,
        One = 1,
        DestinationColor = 2,
        SourceColor = 3,
        SourceAlpha = 5,
        OneMinusSourceAlpha = 10,
    }

    public static void SetBlendMode(Material material, BlendMode mode)
    {
        if (FactorsOf(mode) is not var (source, destination))
        {
            // Overlay ends here, as does a value outside the enum: neither has a pair, so the
            // material keeps the factors it had.
            Log.Error("BLEND MODE NIEJE DEFINOVANY");
            return;
        }

        material.SetFloat(MySrcMode, (int)source);
        material.SetFloat(MyDstMode, (int)destination);
    }

    /// <summary>The mode that a material's blend factors stand for; plain alpha when it has none.</summary>
    internal static BlendMode GetBlendMode(Material material)
    {
        var factors = ((Factor)material.GetFloat(MySrcMode), (Factor)material.GetFloat(MyDstMode));
        // Overlay is left out because it has no pair to match. Factors 5 and 1, for instance, fail
        // for NoAlpha and Alpha and match Additive.
        for (var mode = BlendMode.NoAlpha; mode <= BlendMode.Multiply; mode++)
        {
            if (FactorsOf(mode) == factors)
            {
                return mode;
            }
        }

        return BlendMode.Alpha;
    }

    private static (Factor Source, Factor Destination)? FactorsOf(BlendMode mode) => mode switch
    {
        BlendMode.NoAlpha => (Factor.SourceColor, Factor.Zero),
        BlendMode.Alpha => (Factor.SourceAlpha, Factor.OneMinusSourceAlpha),
        BlendMode.Additive => (Factor.SourceAlpha, Factor.One),
        BlendMode.Multiply => (Factor.DestinationColor, Factor.Zero),
        _ => null,
    };
}
