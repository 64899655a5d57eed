using Halvorex.Framework.Animation;

namespace Halvorex.Framework.Visuals;

/// <summary>Sweeps a light over its object's graphic, through a <see cref="DynamicMaterial"/> that it adds if need be.</summary>
public sealed class ShinyAnimator : TimeAnimatorEngine
{
    private readonly ShinyWrapper m_ShinyWrapper = new();
    private DynamicMaterial? m_DynamicMaterial;
    private string m_LastCodeWraper = "";

    public enum ShinyType
    {
        CLASSIC,
        LEFT,
        TOP,
        CENTER,
        CUSTOM,
    }

    public ShinyType _ShinyType { get; set; }

    /// <summary>The light reaches its dark pixels first and its bright ones last.</summary>
    public Texture? ShinyTexture { get; set; }

    /// <summary>The light's place at progress 0 and 1: 1.18 is before the graphic, 0 past it.</summary>
    public Vector2 ShinyMove { get; set; } = new(1.18f, 0);

    public Gradient ShinyColor { get; set; } = new();

    public ShinySettings Settings { get; set; } = new();

    /// <summary>The last texture that was not one of the shared ones.</summary>
    public Texture? CustomTexture { get; set; }

    private DynamicMaterial Target =>
        m_DynamicMaterial.IsAlive() ? m_DynamicMaterial : m_DynamicMaterial = GetOrAdd<DynamicMaterial>();

    protected override void OnEnable()
    {
        base.OnEnable();
        ApplyAll();
    }

    protected override void UpdateProgress(float progressValue, bool turnOff)
    {
        if (turnOff)
        {
            m_DynamicMaterial?.SetShiny(false);
            return;
        }

        var code = Target.GetRendererWrapper().GetHasCodeWraper();
        if (code != m_LastCodeWraper)
        {
            m_LastCodeWraper = code;
            ApplyAll();
        }

        Target.SetShiny(true);
        m_ShinyWrapper.SetColorShiny(ShinyColor.Evaluate(progressValue));
        m_ShinyWrapper.SetDistortion(Maths.Lerp(ShinyMove.X, ShinyMove.Y, progressValue));
    }

    private void ApplyAll()
    {
        ChooseTexture();
        m_ShinyWrapper.SetSettings(
            Target.GetMaterial(),
            Settings.LightSize,
            Settings.Intensity,
            Settings.LightOnly,
            Settings.LightBump,
            ShinyColor.Evaluate(m_ProgressValue),
            Target.GetRendererWrapper().GetTextureCoords());
        m_ShinyWrapper.SetTexture(ShinyTexture);
    }

    private void ChooseTexture()
    {
        if (ShinyTexture is not null && ShinyTexture != CustomTexture && !ShinyShared.Instance.IsInDatabase(ShinyTexture))
        {
            (_ShinyType, CustomTexture) = (ShinyType.CUSTOM, ShinyTexture);
        }

        ShinyTexture = _ShinyType == ShinyType.CUSTOM ? CustomTexture : ShinyShared.Instance.GetTexture(_ShinyType);
    }
}

/// <summary>The shape of a <see cref="ShinyAnimator"/>'s light.</summary>
public sealed record ShinySettings
{
    /// <summary>How far the light reaches to each side, as a share of the sweep.</summary>
    public float LightSize { get; init; } = 0.25f;

    /// <summary>At 1 the graphic shows only where it is lit.</summary>
    public float LightOnly { get; init; }

    /// <summary>How much more the light catches the bright parts of the graphic.</summary>
    public float LightBump { get; init; } = 0.18f;

    public float Intensity { get; init; } = 1;
}
