using BlurKernelSize = Quor.View.CachedRenderTextures.BlurKernelSize;

namespace Quor.View;

/// <summary>Shows a blurred picture of what lies behind a window on the raw image of its object.</summary>
public sealed class WindowBackgroundBlur : Component
{
    private RenderTexture? _renderTexture;

    /// <summary>Without one no picture is taken.</summary>
    public Material? BlurMaterial { get; init; } = new(Shader.Blur);

    /// <summary>How many times the picture's size is halved from the screen's.</summary>
    public int Downsample { get; init; } = 2;

    public int Iterations { get; init; } = 2;

    public BlurKernelSize KernelSize { get; init; } = BlurKernelSize.Medium;

    /// <summary>How much the radius grows with each iteration.</summary>
    public float Interpolation { get; init; } = 1;

    public bool GammaCorrection { get; init; }

    /// <summary>Keep the picture moving, at the cost of drawing the screen twice.</summary>
    public bool UpdateEachFrame { get; init; }

    /// <summary>The layers in the last picture.</summary>
    public int LayerMask { get; private set; } = Camera.EveryLayer;

    public void CreateBackground(int cameraLayerMask)
    {
        if (BlurMaterial is null)
        {
            return;
        }

        ReleaseBackground();
        LayerMask = cameraLayerMask;
        Show(CachedRenderTextures.CreateBackground(
            BlurMaterial, Downsample, Iterations, KernelSize, Interpolation, GammaCorrection, LayerMask));
    }

    public void ReleaseBackground()
    {
        if (_renderTexture is null)
        {
            return;
        }

        CachedRenderTextures.ReleaseBackground(_renderTexture);
        Show(null);
    }

    protected override void OnCreate() => Show(_renderTexture);

    protected override void OnDestroy() => ReleaseBackground();

    protected override void OnFrame()
    {
        if (!UpdateEachFrame || _renderTexture is null
            || WindowManager.GetParentWindowDetail(SceneObject)?.WindowController?.Get<CanvasGroup>() is not { } window)
        {
            return;
        }

        var alpha = window.Alpha;
        window.Alpha = 0;
        CachedRenderTextures.CreateBackground(
            _renderTexture, BlurMaterial, Iterations, KernelSize, Interpolation, GammaCorrection, LayerMask);
        window.Alpha = alpha;
    }

    private void Show(RenderTexture? picture)
    {
        _renderTexture = picture;
        if (Get<RawImage>() is not { } image)
        {
            return;
        }

        // A raw image without a texture would cover the screen in white.
        image.Texture = picture;
        image.Enabled = picture is not null;
    }
}
