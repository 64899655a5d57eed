/*
 * Sets up one material for any advanced blend mode by switching on the keyword of that mode, next
 * to the grouped colour operations it inherits.
 */
using static Halvorex.Framework.Visuals.BlendModeFast;

namespace Halvorex.Framework.Visuals;

/// <summary>Colour operations under one of the advanced blend modes, which a keyword chooses.</summary>
public sealed class PhotoshopBlendMode() : ColorOperationMergeAdvancedBasic(SharedMaterial.Instance.PHOTOSHOP_BLENDMODE)
{
    public const string modeKeywordPrefix = "BLENDMODES_MODE_";

    /// <summary>
    /// Built once for all modes: ColorBurn becomes BLENDMODES_MODE_COLORBURN. A value outside the
    /// enum has no entry and makes the lookup throw.
    /// </summary>
    private static readonly Dictionary<_BlendMode, string> cachedShaderKeywords =
        Enum.GetValues<_BlendMode>().ToDictionary(mode => mode, mode => $"{modeKeywordPrefix}{mode}".ToUpperInvariant());

    private string m_LastShaderKey = "";

    public static string ToShaderKeyword(_BlendMode mode) => cachedShaderKeywords[mode];

    public void SetBlendMode(_BlendMode mode)
    {
        // The previous keyword goes off first, so that two modes are not on together.
        m_CurrentMaterial.SetKeyword(m_LastShaderKey, false);
        m_LastShaderKey = ToShaderKeyword(mode);
        m_CurrentMaterial.SetKeyword(m_LastShaderKey, true);
    }

    public void SetMask(bool mask) => m_CurrentMaterial.SetKeyword(ShaderKeywords.KEY_MASK, mask);
}
