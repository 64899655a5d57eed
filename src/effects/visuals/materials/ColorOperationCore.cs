using static Halvorex.Framework.Visuals.BlendModeFast;
using static Halvorex.Framework.Visuals.ShaderKeywords;

namespace Halvorex.Framework.Visuals;

/// <summary>A material of one graphic's own, on which the colour operations in use are switched by keywords.</summary>
public abstract class ColorOperationCore(Shader shader)
{
    public Material m_CurrentMaterial { get; } = new(shader);

    /// <summary>Whether the shader has one keyword for each group of three operations.</summary>
    protected virtual bool MergesOperations => false;

    public virtual void SetKeys(bool tint, bool brightnessAdd, bool brightnessMultiply, bool saturation, bool contrast, bool hue)
    {
        if (MergesOperations)
        {
            m_CurrentMaterial.SetKeyword(KEY_ADVANCED, saturation || contrast || hue);
            m_CurrentMaterial.SetKeyword(KEY_BASIC, tint || brightnessAdd || brightnessMultiply);
            return;
        }

        m_CurrentMaterial.SetKeyword(KEY_SATURATION, saturation);
        m_CurrentMaterial.SetKeyword(KEY_CONTRAST, contrast);
        m_CurrentMaterial.SetKeyword(KEY_HUE, hue);
        m_CurrentMaterial.SetKeyword(KEY_TINT, tint);
        m_CurrentMaterial.SetKeyword(KEY_BRIGHTNESS_ADDITIVE, brightnessAdd);
        m_CurrentMaterial.SetKeyword(KEY_BRIGHTNESS_MULTIPLY, brightnessMultiply);
    }
}

/// <summary>Colour operations for the three fast modes that differ only in their blend factors.</summary>
public sealed class NoAlphaAddColorOperation() : ColorOperationCore(SharedMaterial.Instance.SHADER_NO_ALPHA_ADD_COLOR_OPERATION)
{
    public void SetBlendMode(BlendMode mode) => BlendModeFast.SetBlendMode(m_CurrentMaterial, mode);
}

/// <summary>Colour operations for the fast multiply mode.</summary>
public sealed class MultiplyColorOperation() : ColorOperationCore(SharedMaterial.Instance.SHADER_MUTIPLY_COLOR_OPERATION);

/// <summary>Colour operations for the fast overlay mode.</summary>
public sealed class OverlayColorOperation() : ColorOperationCore(SharedMaterial.Instance.SHADER_OVERLAY_COLOR_OPERATION);

/// <summary>Colour operations switched in two groups.</summary>
public abstract class ColorOperationMergeAdvancedBasic(Shader shader) : ColorOperationCore(shader)
{
    protected override bool MergesOperations => true;
}
