/*
 * Holds a copy of the colour settings and turns them into a material with its shader values. The
 * setters only store a value and mark the core as changed; Redraw then does the work once for all
 * of them, so GetMaterial gives the new choice only after Redraw. Plain settings under a fast mode
 * get a material from SharedMaterial, and other settings get one that belongs to this core, with
 * keywords for the operations in use.
 */
using static Halvorex.Framework.Visuals.BlendModeFast;

namespace Halvorex.Framework.Visuals;

/// <summary>Picks the cheapest material that can show a set of colour settings, and writes the settings to it.</summary>
public sealed class DynamicShaderCore
{
    public const string SATURATION = "_Saturation";
    public const string CONTRAST = "_Contrast";
    public const string HUE = "_Hue";
    public const string BRIGHTNESS_ADDITIVE = "_BrightnessAdditive";
    public const string BRIGHTNESS_MULTIPLY = "_BrightnessMultiply";
    public const string COLOR = "_Color";

    private bool m_Redraw;
    /// <summary>
    /// Matches the default values below, so a core whose settings stay at their defaults needs no
    /// redraw.
    /// </summary>
    private Material m_CurrentMaterial = SharedMaterial.Instance.ALPHA;
    private bool m_Shiny;
    private bool m_Mask;
    private bool m_ForceTint;
    private float m_Saturation;
    private float m_Hue;
    private float m_Contrast;
    private float m_BrightnessAdd;
    private float m_BrightnessMultiply;
    private Color m_Color = Color.White;
    private bool m_FastBlendMode = true;
    private _BlendMode m_BlendModeAdvanced = _BlendMode.LinearDodge;
    private BlendMode m_BlendModeFast = BlendMode.Alpha;
    /// <summary>
    /// Each of these is created the first time its combination is needed and then kept, so
    /// switching back and forth makes no new materials.
    /// </summary>
    private NoAlphaAddColorOperation? m_NoAlphaAddColorOperation;
    private OverlayColorOperation? m_OverlayColorOperation;
    private MultiplyColorOperation? m_MultiplyColorOperationMultiply;
    private NoAlphaAddColorOperationShiny? m_NoAlphaAddColorOperationShiny;
    private OverlayColorOperationShiny? m_OverlayColorOperationShiny;
    private MultiplyColorOperationShiny? m_MultiplyColorOperationShinyMultiply;
    private PhotoshopBlendMode? m_PhotoshopBlendMode;

    public Material GetMaterial() => m_CurrentMaterial;

    public void SetSaturation(float value) => Set(ref m_Saturation, value);

    public void SetHue(float value) => Set(ref m_Hue, value);

    public void SetContrast(float value) => Set(ref m_Contrast, value);

    public void SetBrightnessAdd(float value) => Set(ref m_BrightnessAdd, value);

    public void SetBrightnessMultiply(float value) => Set(ref m_BrightnessMultiply, value);

    public void SetColor(Color value) => Set(ref m_Color, value);

    public void SetMask(bool value) => Set(ref m_Mask, value);

    public void SetForceTint(bool value) => Set(ref m_ForceTint, value);

    public void SetShiny(bool value) => Set(ref m_Shiny, value);

    public void SetBlendMode(BlendMode mode)
    {
        Set(ref m_FastBlendMode, true);
        Set(ref m_BlendModeFast, mode);
    }

    public void SetBlendMode(_BlendMode mode)
    {
        Set(ref m_FastBlendMode, false);
        Set(ref m_BlendModeAdvanced, mode);
    }

    /// <summary>Applies what has changed; true when that took another material.</summary>
    public bool Redraw()
    {
        if (!m_Redraw)
        {
            return false;
        }

        var previous = m_CurrentMaterial;
        (m_CurrentMaterial, m_Redraw) = (ChooseMaterial(), false);
        // The sign turns over and the two directions have different strengths: -1 becomes 1, and
        // 0.5 becomes -1.5.
        m_CurrentMaterial.SetFloat(SATURATION, m_Saturation * (m_Saturation < 0 ? -1 : -3));
        // 1 is neutral for the shader: a setting of -1 gives 0, and 0.1 gives 1 + 0.1 * 10 = 2.
        m_CurrentMaterial.SetFloat(CONTRAST, 1 + m_Contrast * (m_Contrast > 0 ? 10 : 1));
        // A setting of 1 becomes about pi, half a turn in radians.
        m_CurrentMaterial.SetFloat(HUE, m_Hue * 3.14159f);
        m_CurrentMaterial.SetFloat(BRIGHTNESS_ADDITIVE, m_BrightnessAdd);
        // Same scheme as contrast with a factor of 5: 0.2 gives 2, and -1 gives 0.
        m_CurrentMaterial.SetFloat(BRIGHTNESS_MULTIPLY, 1 + m_BrightnessMultiply * (m_BrightnessMultiply > 0 ? 5 : 1));
        m_CurrentMaterial.SetColor(COLOR, m_Color);
        // False does not mean that nothing happened: new values may have been written to the same
        // material.
        return m_CurrentMaterial != previous;
    }

    private void Set<T>(ref T stored, T value)
    {
        // Compares before storing, and keeps a mark left by an earlier setter, so changing a value
        // and changing it back still leads to a redraw.
        m_Redraw |= !EqualityComparer<T>.Default.Equals(stored, value);
        stored = value;
    }

    private Material ChooseMaterial()
    {
        var tint = m_ForceTint || m_Color != Color.White;
        var isPlain = (m_BrightnessAdd, m_BrightnessMultiply, m_Saturation, m_Contrast, m_Hue) == (0, 0, 0, 0, 0);
        // The colour is not part of isPlain, because shared materials exist for tinted graphics
        // too.
        if (m_FastBlendMode && !m_Shiny && isPlain)
        {
            var shared = SharedMaterial.Instance;
            // The mask is tested before the tint, since the masked materials serve tinted and
            // untinted graphics alike.
            return m_Mask ? shared.GetMaskTint(m_BlendModeFast)
                : tint ? shared.GetTint(m_BlendModeFast)
                : shared.GetFast(m_BlendModeFast);
        }

        // A mask without shine also goes to the shiny family, because the fast operations have no
        // mask keyword.
        var operation = !m_FastBlendMode ? AdvancedOperation() : m_Shiny || m_Mask ? ShinyOperation() : FastOperation();
        operation.SetKeys(tint, m_BrightnessAdd != 0, m_BrightnessMultiply != 0, m_Saturation != 0, m_Contrast != 0, m_Hue != 0);
        return operation.m_CurrentMaterial;
    }

    private PhotoshopBlendMode AdvancedOperation()
    {
        // The material is reused, so mode and mask are set on each call to replace what the last
        // one left.
        m_PhotoshopBlendMode ??= new();
        m_PhotoshopBlendMode.SetBlendMode(m_BlendModeAdvanced);
        m_PhotoshopBlendMode.SetMask(m_Mask);
        return m_PhotoshopBlendMode;
    }

    private MaskShiny ShinyOperation()
    {
        MaskShiny operation = m_BlendModeFast switch
        {
            BlendMode.Multiply => m_MultiplyColorOperationShinyMultiply ??= new(),
            BlendMode.Overlay => m_OverlayColorOperationShiny ??= new(),
            _ => m_NoAlphaAddColorOperationShiny ??= new(),
        };
        (operation as NoAlphaAddColorOperationShiny)?.SetBlendMode(m_BlendModeFast);
        operation.SetShiny(m_Shiny);
        operation.SetMask(m_Mask);
        return operation;
    }

    private ColorOperationCore FastOperation()
    {
        // Same split as in ShinyOperation: Multiply and Overlay have shaders of their own, and the
        // rest share one.
        ColorOperationCore operation = m_BlendModeFast switch
        {
            BlendMode.Multiply => m_MultiplyColorOperationMultiply ??= new(),
            BlendMode.Overlay => m_OverlayColorOperation ??= new(),
            _ => m_NoAlphaAddColorOperation ??= new(),
        };
        (operation as NoAlphaAddColorOperation)?.SetBlendMode(m_BlendModeFast);
        return operation;
    }
}
