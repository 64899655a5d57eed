/*
 * Keeps the look of a scene object's graphic in step with a set of public settings. The setters
 * pass a change to a DynamicShaderCore at once while the component is enabled; a property assigned
 * directly is found by OnUpdate, which compares a fingerprint of the settings with the last one.
 * OnUpdate then lets the core redraw and hands its material to the renderer wrapper, which is
 * created on first use. Colour flows both ways, since a colour put on the graphic from outside is
 * taken over as the setting. The settings can also be written to and read from a line of text.
 */
using System.Globalization;
using Halvorex.Framework.Core;

namespace Halvorex.Framework.Visuals;

/// <summary>Gives its object's graphic a blend mode, colour operations, a mask and a shine. Every 0 below is neutral.</summary>
public class DynamicMaterial : UpdateInEditorCore
{
    /// <summary>
    /// Serves both as the pause between two colour checks and as the length of the spell in which
    /// every update checks.
    /// </summary>
    private const float ColorPollSeconds = 1;

    private readonly DynamicShaderCore m_DynamicShaderCore = new();
    private IRendererWrapper? m_RendererWrapper;
    /// <summary>
    /// The code last applied. ColorCodeValidate compares it with the present settings to tell
    /// whether they have changed since.
    /// </summary>
    private string m_LastColorCode = "";
    /// <summary>
    /// The colour last pushed to the core and the graphic; a graphic that shows another one was
    /// coloured by someone else.
    /// </summary>
    private Color m_LastColor = Color.White;
    private float m_CheckColorDiftTime;
    private float m_CheckImidialtyTime;
    private bool m_Enabled;
    /// <summary>
    /// The five offsets are added only on the way to the core, so neither the properties nor the
    /// colour code show them. With Saturation 0.5 and an offset of -0.25 the core gets 0.25.
    /// </summary>
    private float m_OffsetSaturation;
    private float m_OffsetHue;
    private float m_OffsetBrightnessAddictive;
    private float m_OffsetBrightnessMultiply;
    private float m_OffsetContrast;
    /// <summary>
    /// Null until the first update, which therefore applies all settings.
    /// </summary>
    private Fingerprint? m_FastHash;

    /// <summary>Chooses <see cref="BlendMode"/> over <see cref="_BlendMode"/>.</summary>
    public bool FastBlendModes { get; set; } = true;

    public BlendModeFast.BlendMode BlendMode { get; set; } = BlendModeFast.BlendMode.Alpha;

    public BlendModeFast._BlendMode _BlendMode { get; set; } = BlendModeFast._BlendMode.Screen;

    /// <summary>-1 is grey.</summary>
    public float Saturation { get; set; }

    /// <summary>Replaces the graphic's own colour; a colour given to the graphic later is adopted.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>1 is half the way round the colour wheel.</summary>
    public float Hue { get; set; }

    public float BrightnessAddictive { get; set; }

    /// <summary>-1 is black; 0.2 doubles the brightness.</summary>
    public float BrightnessMultiply { get; set; }

    /// <summary>-1 is flat; 0.1 doubles the contrast.</summary>
    public float Contrast { get; set; }

    /// <summary>Fades the graphic out towards its edges, in an oval.</summary>
    public bool MaskEnabled { get; set; }

    public bool ForceTint { get; set; }

    /// <summary>The settings as text; see <see cref="ColorCodeValidate"/>.</summary>
    public string ColorCode { get; set; } = "";

    /// <summary>
    /// Assigning here pushes the colour at once when enabled, while assigning Color waits for the
    /// next update.
    /// </summary>
    public Color GetterColorHelper
    {
        get => Color;
        set => SetColor(value);
    }

    /// <summary>
    /// Created through Activator, so the type needs a public parameterless constructor and must
    /// implement IRendererWrapper. A subclass whose Attach casts the wrapper must name a matching
    /// type here.
    /// </summary>
    protected virtual Type m_RendererWrapperType => typeof(RendererWrapper);

    /// <summary>The core while changes may be handed to it.</summary>
    private DynamicShaderCore? LiveCore => m_Enabled ? m_DynamicShaderCore : null;

    /// <summary>Sets the value, or with <paramref name="offset"/> an amount that animators add to it.</summary>
    public void SetSaturation(float value, bool offset = false)
    {
        (Saturation, m_OffsetSaturation) = offset ? (Saturation, value) : (value, m_OffsetSaturation);
        LiveCore?.SetSaturation(Saturation + m_OffsetSaturation);
    }

    /// <inheritdoc cref="SetSaturation"/>
    public void SetHue(float value, bool offset = false)
    {
        (Hue, m_OffsetHue) = offset ? (Hue, value) : (value, m_OffsetHue);
        LiveCore?.SetHue(Hue + m_OffsetHue);
    }

    /// <inheritdoc cref="SetSaturation"/>
    public void SetBrightnessAddictive(float value, bool offset = false)
    {
        (BrightnessAddictive, m_OffsetBrightnessAddictive) =
            offset ? (BrightnessAddictive, value) : (value, m_OffsetBrightnessAddictive);
        LiveCore?.SetBrightnessAdd(BrightnessAddictive + m_OffsetBrightnessAddictive);
    }

    /// <inheritdoc cref="SetSaturation"/>
    public void SetBrightnessMultiply(float value, bool offset = false)
    {
        (BrightnessMultiply, m_OffsetBrightnessMultiply) =
            offset ? (BrightnessMultiply, value) : (value, m_OffsetBrightnessMultiply);
        LiveCore?.SetBrightnessMultiply(BrightnessMultiply + m_OffsetBrightnessMultiply);
    }

    /// <inheritdoc cref="SetSaturation"/>
    public void SetContrast(float value, bool offset = false)
    {
        (Contrast, m_OffsetContrast) = offset ? (Contrast, value) : (value, m_OffsetContrast);
        LiveCore?.SetContrast(Contrast + m_OffsetContrast);
    }

    public void SetColor(Color color)
    {
        // While disabled only the property changes. m_LastColor keeps the old colour, and that
        // difference makes the next check push the new one.
        Color = color;
        if (m_Enabled)
        {
            PushColor();
        }
    }

    public void SetAlpha(float alpha) => SetColor(Color.WithAlpha(alpha));

    public void SetMaskGui(bool mask)
    {
        MaskEnabled = mask;
        LiveCore?.SetMask(mask);
    }

    public void SetForceTint(bool value)
    {
        ForceTint = value;
        LiveCore?.SetForceTint(value);
    }

    /// <summary>
    /// The shine is held by the core alone; it is part of neither the colour code nor the
    /// fingerprint.
    /// </summary>
    public void SetShiny(bool value) => LiveCore?.SetShiny(value);

    public void SetBlendMode(BlendModeFast.BlendMode mode)
    {
        (FastBlendModes, BlendMode) = (true, mode);
        LiveCore?.SetBlendMode(mode);
    }

    public void SetBlendMode(BlendModeFast._BlendMode mode)
    {
        (FastBlendModes, _BlendMode) = (false, mode);
        LiveCore?.SetBlendMode(mode);
    }

    /// <summary>Replaces the colour tween that is running, if any.</summary>
    public Tween TweenColor(Color color, float duration, float delay = 0)
    {
        // Colour and alpha tweens are both registered to this component, so starting either one
        // ends the other.
        this.KillTweens();
        return Tweens.To(() => Color, SetColor, color, duration).Delayed(delay).For(this);
    }

    /// <summary>
    /// The target takes its red, green and blue from the colour at the time of the call, so a
    /// colour tween cut short here stays at the hue it had reached.
    /// </summary>
    public Tween TweenAlpha(float alpha, float duration, float delay = 0) => TweenColor(Color.WithAlpha(alpha), duration, delay);

    public IRendererWrapper GetRendererWrapper()
    {
        if (m_RendererWrapper is null)
        {
            // The field must be set before OnUpdate runs below, because OnUpdate calls this method
            // again and would otherwise recurse without end. Attach comes before ApplyAll so that
            // the wrapper knows its object when the colour is pushed to it.
            m_RendererWrapper = (IRendererWrapper)Activator.CreateInstance(m_RendererWrapperType)!;
            Attach(m_RendererWrapper);
            ApplyAll();
            OnUpdate();
        }

        return m_RendererWrapper;
    }

    public Material GetMaterial()
    {
        // Creating the wrapper also runs an update, so a caller that comes before the first one
        // still gets a material chosen from the settings.
        GetRendererWrapper();
        return m_DynamicShaderCore.GetMaterial();
    }

    /// <summary>The settings as nine fields, such as <c>On|Alpha|0|FFFFFFFF|0|0|0|0|Off</c>.</summary>
    public string GetColorCode() => string.Create(
        CultureInfo.InvariantCulture,
        $"{OnOff(FastBlendModes)}|{(FastBlendModes ? BlendMode.ToString() : _BlendMode.ToString())}|{Saturation}|"
        + $"{Color.ToHex(withAlpha: true)}|{Hue}|{BrightnessAddictive}|{BrightnessMultiply}|{Contrast}|{OnOff(MaskEnabled)}");

    /// <summary>Applies a code; a bad one logs a warning and is replaced by the code of the present settings.</summary>
    public void SetColorCode(string code)
    {
        var parts = code.Split('|');
        var problem = parts.Length == 9 ? null : "DYNAMIC MATERIAL INVALID COLOR CODE" + ColorCode;
        try
        {
            if (problem is null)
            {
                // Fields are applied as they are read. If field 5 is not a number, the blend mode,
                // saturation, colour and hue of the code have already been taken over.
                ReadColorCode(parts);
            }
        }
        catch (Exception error) when (error is FormatException or ArgumentException or OverflowException)
        {
            problem = $"DYNAMIC MATERIAL INVALID COLOR CODE: {ColorCode} {error.Message}";
        }

        if (problem is not null)
        {
            Log.Warning(problem);
        }

        // After a failure the text is rebuilt from the settings, including those already taken
        // from the bad code, so text and settings agree again.
        ColorCode = m_LastColorCode = problem is null ? code : GetColorCode();
        if (m_Enabled)
        {
            ApplyAll();
        }
    }

    /// <summary>Brings <see cref="ColorCode"/> and the settings in line; changed settings win over a changed text.</summary>
    public void ColorCodeValidate()
    {
        if (m_RendererWrapper is not null && IsActiveAndEnabled)
        {
            // If only the text was edited, the settings still match m_LastColorCode and the text
            // is applied. If the settings moved, their own code is applied and overwrites the
            // text.
            SetColorCode(m_LastColorCode != GetColorCode() ? GetColorCode() : ColorCode);
        }
    }

    protected virtual void Attach(IRendererWrapper wrapper) => wrapper.SetSceneObject(SceneObject);

    protected override void OnEnable()
    {
        (m_Enabled, m_CheckImidialtyTime) = (true, ColorPollSeconds);
        base.OnEnable();
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var wrapper = GetRendererWrapper();
        CheckColorDiff(wrapper);
        var settings = new Fingerprint(
            FastBlendModes, BlendMode, _BlendMode, MaskEnabled, Color,
            Saturation, Hue, BrightnessAddictive, BrightnessMultiply, Contrast);
        if (settings != m_FastHash)
        {
            m_FastHash = settings;
            ApplyAll();
        }

        // Redraw must stand first: it applies pending settings, and the second test would skip it
        // if it came before and were true. The second test puts the material back when the graphic
        // carries another, as after OnDisable.
        if (m_DynamicShaderCore.Redraw() || wrapper.GetMaterial() != m_DynamicShaderCore.GetMaterial())
        {
            wrapper.SetMaterial(m_DynamicShaderCore.GetMaterial());
        }
    }

    protected override void OnDisable()
    {
        // From here on the setters only store their values. The wrapper is kept, so enabling again
        // reuses it.
        m_Enabled = false;
        base.OnDisable();
        m_RendererWrapper?.SetMaterialDefault();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_RendererWrapper?.SetMaterialDefault();
        this.KillTweens();
    }

    private static string OnOff(bool value) => value ? "On" : "Off";

    /// <summary>
    /// Enum.Parse also accepts numbers, so "99" would pass as a mode; the IsDefined test turns it
    /// into a FormatException, which SetColorCode catches.
    /// </summary>
    private static T ParseMode<T>(string name) where T : struct, Enum =>
        Enum.Parse<T>(name, ignoreCase: true) is var mode && Enum.IsDefined(mode) ? mode : throw new FormatException(name);

    private void ReadColorCode(string[] parts)
    {
        // Multiply and Overlay exist in both enums, so this field decides which is meant. The
        // match is exact: "on" selects the advanced modes, and a name such as Alpha then fails to
        // parse.
        if (parts[0] == "On")
        {
            SetBlendMode(ParseMode<BlendModeFast.BlendMode>(parts[1]));
        }
        else
        {
            SetBlendMode(ParseMode<BlendModeFast._BlendMode>(parts[1]));
        }

        (Saturation, Color, Hue) = (Number(2), Color.Parse(parts[3]), Number(4));
        (BrightnessAddictive, BrightnessMultiply, Contrast) = (Number(5), Number(6), Number(7));
        MaskEnabled = parts[8] == "On";

        float Number(int index) => float.Parse(parts[index], CultureInfo.InvariantCulture);
    }

    /// <summary>Notices a colour given to the graphic by someone else: at once after a change, else within a second.</summary>
    private void CheckColorDiff(IRendererWrapper wrapper)
    {
        m_CheckColorDiftTime -= GetDeltaTime();
        m_CheckImidialtyTime -= GetDeltaTime();
        // Returns only when the constant spell is over and the one-second timer is still running.
        if (m_CheckImidialtyTime <= 0 && m_CheckColorDiftTime > 0)
        {
            return;
        }

        m_CheckColorDiftTime = ColorPollSeconds;
        // The graphic's colour wins if it differs from the last pushed one; otherwise the property
        // is used, which also catches a direct assignment to Color. With white pushed last and the
        // graphic now red, red becomes the setting.
        var wanted = wrapper.GetColor() != m_LastColor && wrapper.IsRendererSupport() ? wrapper.GetColor() : Color;
        if (wanted != m_LastColor)
        {
            // One change is often followed by more, as in an animation, so the next second is
            // checked at every update.
            m_CheckImidialtyTime = ColorPollSeconds;
            SetColor(wanted);
        }
    }

    /// <summary>
    /// Passing everything again costs little, because the core asks for a redraw only when a value
    /// differs from the one it holds.
    /// </summary>
    private void ApplyAll()
    {
        if (FastBlendModes)
        {
            m_DynamicShaderCore.SetBlendMode(BlendMode);
        }
        else
        {
            m_DynamicShaderCore.SetBlendMode(_BlendMode);
        }

        m_DynamicShaderCore.SetSaturation(Saturation + m_OffsetSaturation);
        m_DynamicShaderCore.SetHue(Hue + m_OffsetHue);
        m_DynamicShaderCore.SetBrightnessAdd(BrightnessAddictive + m_OffsetBrightnessAddictive);
        m_DynamicShaderCore.SetBrightnessMultiply(BrightnessMultiply + m_OffsetBrightnessMultiply);
        m_DynamicShaderCore.SetContrast(Contrast + m_OffsetContrast);
        m_DynamicShaderCore.SetMask(MaskEnabled);
        m_DynamicShaderCore.SetForceTint(ForceTint);
        PushColor();
    }

    private void PushColor()
    {
        // Recorded together with the push, so that the component's own colour is not taken for a
        // change from outside.
        m_LastColor = Color;
        m_DynamicShaderCore.SetColor(Color);
        m_RendererWrapper?.SetColor(Color);
    }

    /// <summary>
    /// Compared by value, field by field. A new setting must be added here if assigning its
    /// property directly is to be noticed; the offsets and ForceTint rely on their setters instead.
    /// </summary>
    private readonly record struct Fingerprint(
        bool IsFast,
        BlendModeFast.BlendMode FastMode,
        BlendModeFast._BlendMode AdvancedMode,
        bool Mask,
        Color Color,
        float Saturation,
        float Hue,
        float BrightnessAdd,
        float BrightnessMultiply,
        float Contrast);
}
