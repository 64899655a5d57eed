/*
 * Builds one set of materials and shaders for the whole program and hands them out through
 * Instance. DynamicShaderCore asks GetFast, GetTint or GetMaskTint for a material when no colour
 * operation or shine is in use. Otherwise the operation classes, such as MultiplyColorOperation,
 * make their own material from one of the shaders here.
 */
using static Halvorex.Framework.Visuals.BlendModeFast;

namespace Halvorex.Framework.Visuals;

/// <summary>The materials that all graphics without a colour operation share, and the shaders for those with one.</summary>
public sealed class SharedMaterial
{
    /// <summary>
    /// Private, so that Instance stays the only set and graphics with the same look get the same
    /// material object.
    /// </summary>
    private SharedMaterial()
    {
    }

    public static SharedMaterial Instance { get; } = new();

    /// <summary>Draws the graphic's shape in its plain colour.</summary>
    public Material FILL { get; } = new(MaterialShaders.Fill) { Name = "Materials/Default/Fill" };

    /// <summary>
    /// The three sets of five below follow the fast modes: untinted, tinted and masked. A new fast
    /// mode needs a material in each set and a case in each of the three lookups, or it is drawn as
    /// Alpha.
    /// </summary>
    public Material NO_ALPHA { get; } = Plain("Materials/Default/NoAlpha", BlendMode.NoAlpha);
    public Material ALPHA { get; } = Plain("Materials/Default/Alpha", BlendMode.Alpha);
    public Material ADDITIVE { get; } = Plain("Materials/Default/Additive", BlendMode.Additive);
    public Material MULTIPLY { get; } = Plain("Materials/Default/Multiply", BlendMode.Multiply);
    public Material OVERLAY { get; } = Plain("Materials/Default/Overlay", BlendMode.Overlay);

    public Material NO_ALPHA_TINT { get; } = Plain("Materials/Tint/NoAlphaTint", BlendMode.NoAlpha);
    public Material ALPHA_TINT { get; } = Plain("Materials/Tint/AlphaTint", BlendMode.Alpha);
    public Material ADDITIVE_TINT { get; } = Plain("Materials/Tint/AdditiveTint", BlendMode.Additive);
    public Material MULTIPLY_TINT { get; } = Plain("Materials/Tint/MultiplyTint", BlendMode.Multiply);
    public Material OVERLAY_TINT { get; } = Plain("Materials/Tint/OverlayTint", BlendMode.Overlay);

    /// <summary>
    /// One masked set is enough, as there is no separate untinted version.
    /// </summary>
    public Material NO_ALPHA_TINT_MASK { get; } = Masked("Materials/Tint/Mask/NoAlphaMask", BlendMode.NoAlpha);
    public Material ALPHA_TINT_MASK { get; } = Masked("Materials/Tint/Mask/AlphaMask", BlendMode.Alpha);
    public Material ADDITIVE_TINT_MASK { get; } = Masked("Materials/Tint/Mask/AdditiveMask", BlendMode.Additive);
    public Material MULTIPLY_TINT_MASK { get; } = Masked("Materials/Tint/Mask/MultiplyMask", BlendMode.Multiply);
    public Material OVERLAY_TINT_MASK { get; } = Masked("Materials/Tint/Mask/OverlayMask", BlendMode.Overlay);

    /// <summary>
    /// Null leaves the mode open: the class that uses this shader writes the blend factors to its
    /// material, which lets NoAlpha, Alpha and Additive share it.
    /// </summary>
    public Shader SHADER_NO_ALPHA_ADD_COLOR_OPERATION { get; } =
        MaterialShaders.ColorOperation("DynamicMaterial/ColorOperation/NoAlphaAdditive", null);

    public Shader SHADER_NO_ALPHA_ADD_COLOR_OPERATION_MASK_SHINY { get; } =
        MaterialShaders.ColorOperation("DynamicMaterial/ColorOperation/MaskShiny/NoAlphaAdditive", null);

    /// <summary>
    /// Here the mode is fixed in the shader, and MultiplyColorOperation has no method to change it.
    /// </summary>
    public Shader SHADER_MUTIPLY_COLOR_OPERATION { get; } =
        MaterialShaders.ColorOperation("DynamicMaterial/ColorOperation/Multiply", BlendMode.Multiply);

    public Shader SHADER_MUTIPLY_COLOR_OPERATION_MASK_SHINY { get; } =
        MaterialShaders.ColorOperation("DynamicMaterial/ColorOperation/MaskShiny/Multiply", BlendMode.Multiply);

    public Shader SHADER_OVERLAY_COLOR_OPERATION { get; } =
        MaterialShaders.ColorOperation("DynamicMaterial/ColorOperation/Overlay", BlendMode.Overlay);

    public Shader SHADER_OVERLAY_COLOR_OPERATION_MASK_SHINY { get; } =
        MaterialShaders.ColorOperation("DynamicMaterial/ColorOperation/MaskShiny/Overlay", BlendMode.Overlay);

    /// <summary>
    /// Takes no mode, because PhotoshopBlendMode picks one by keyword on its material.
    /// </summary>
    public Shader PHOTOSHOP_BLENDMODE { get; } = MaterialShaders.AdvancedBlend("DynamicMaterial/PhotoshopBlendModes");

    /// <summary>
    /// The template that RendererWrapper copies when it must set a texture offset on a graphic that
    /// has no material.
    /// </summary>
    public Material MATERIAL_DEFAULT_SPRITE { get; } = new(Shader.Default);

    /// <summary>
    /// Alpha has no case of its own; it shares the last one with values outside the enum, so the
    /// result is never null.
    /// </summary>
    public Material GetFast(BlendMode mode) => mode switch
    {
        BlendMode.NoAlpha => NO_ALPHA,
        BlendMode.Additive => ADDITIVE,
        BlendMode.Multiply => MULTIPLY,
        BlendMode.Overlay => OVERLAY,
        _ => ALPHA,
    };

    public Material GetTint(BlendMode mode) => mode switch
    {
        BlendMode.NoAlpha => NO_ALPHA_TINT,
        BlendMode.Additive => ADDITIVE_TINT,
        BlendMode.Multiply => MULTIPLY_TINT,
        BlendMode.Overlay => OVERLAY_TINT,
        _ => ALPHA_TINT,
    };

    /// <summary>
    /// Used for a masked graphic whether or not it has a tint.
    /// </summary>
    public Material GetMaskTint(BlendMode mode) => mode switch
    {
        BlendMode.NoAlpha => NO_ALPHA_TINT_MASK,
        BlendMode.Additive => ADDITIVE_TINT_MASK,
        BlendMode.Multiply => MULTIPLY_TINT_MASK,
        BlendMode.Overlay => OVERLAY_TINT_MASK,
        _ => ALPHA_TINT_MASK,
    };

    /// <summary>
    /// The mode goes into the shader itself, so these materials need no call to SetBlendMode.
    /// </summary>
    private static Material Plain(string name, BlendMode mode) => new(MaterialShaders.Fixed(name, mode));

    private static Material Masked(string name, BlendMode mode) => new(MaterialShaders.Fixed(name, mode, masked: true));
}
