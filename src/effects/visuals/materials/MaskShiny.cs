using static Halvorex.Framework.Visuals.BlendModeFast;

namespace Halvorex.Framework.Visuals;

/// <summary>Colour operations together with a mask and a shine.</summary>
public abstract class MaskShiny(Shader shader) : ColorOperationCore(shader)
{
    public void SetShiny(bool shiny) => m_CurrentMaterial.SetKeyword(ShaderKeywords.KEY_SHINY, shiny);

    public void SetMask(bool mask) => m_CurrentMaterial.SetKeyword(ShaderKeywords.KEY_MASK, mask);
}

/// <summary>Mask and shine for the three fast modes that differ only in their blend factors.</summary>
public sealed class NoAlphaAddColorOperationShiny()
    : MaskShiny(SharedMaterial.Instance.SHADER_NO_ALPHA_ADD_COLOR_OPERATION_MASK_SHINY)
{
    public void SetBlendMode(BlendMode mode) => BlendModeFast.SetBlendMode(m_CurrentMaterial, mode);
}

/// <summary>Mask and shine, with the colour operations switched in two groups.</summary>
public abstract class MaskShinyMergeAdvancedBasic(Shader shader) : MaskShiny(shader)
{
    protected override bool MergesOperations => true;
}

/// <summary>Mask and shine for the fast multiply mode.</summary>
public sealed class MultiplyColorOperationShiny()
    : MaskShinyMergeAdvancedBasic(SharedMaterial.Instance.SHADER_MUTIPLY_COLOR_OPERATION_MASK_SHINY);

/// <summary>Mask and shine for the fast overlay mode.</summary>
public sealed class OverlayColorOperationShiny()
    : MaskShinyMergeAdvancedBasic(SharedMaterial.Instance.SHADER_OVERLAY_COLOR_OPERATION_MASK_SHINY);
