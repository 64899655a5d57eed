using Quor.Utils;

namespace Quor.View;

/// <summary>Takes small pictures of the screen, blurs them, and knows which are still held.</summary>
public static class CachedRenderTextures
{
    private static readonly List<RenderTexture> Active = new(2);

    public enum BlurKernelSize
    {
        Small,
        Medium,
        Big,
    }

    /// <summary>The pictures that have been handed out and not released.</summary>
    public static IReadOnlyList<RenderTexture> ActiveRenderTextures => Active;

    public static RenderTexture GetRenderTexture(int width, int height)
    {
        Active.Add(new RenderTexture(Math.Max(width, 1), Math.Max(height, 1)));
        return Active[^1];
    }

    /// <summary>A new blurred picture of what the cameras see on the given layers; null without a material.</summary>
    public static RenderTexture? CreateBackground(Material? blurMaterial, int downsample, int iterations,
        BlurKernelSize kernelSize, float interpolation, bool gammaCorrection, int cameraLayerMask)
    {
        if (blurMaterial is null)
        {
            return null;
        }

        var picture = GetScreenTexture(downsample);
        CreateBackground(picture, blurMaterial, iterations, kernelSize, interpolation, gammaCorrection, cameraLayerMask);
        return picture;
    }

    /// <summary>Takes the blurred picture again into a texture that is held already.</summary>
    public static bool CreateBackground(RenderTexture renderTexture, Material? blurMaterial, int iterations,
        BlurKernelSize kernelSize, float interpolation, bool gammaCorrection, int cameraLayerMask)
    {
        if (blurMaterial is null)
        {
            return false;
        }

        var scratch = new RenderTexture(renderTexture.Width, renderTexture.Height);
        var acrossPass = 2 * (int)kernelSize + 1;
        if (blurMaterial.Shader == Shader.Blur && iterations > 0)
        {
            // The passes of the blur shader are Gaussians, so their variances add up and one blur does the work of them all.
            var variance = Vector2.Zero;
            for (var i = 0; i < iterations; i++)
            {
                blurMaterial.SetFloat(Shader.BlurRadius, interpolation * (i + 1));
                var (across, along) = (blurMaterial.Shader.BlurOf(blurMaterial, acrossPass),
                    blurMaterial.Shader.BlurOf(blurMaterial, acrossPass + 1));
                variance += (across * across) + (along * along);
            }

            CreateScreenshot(scratch, gammaCorrection, cameraLayerMask);
            renderTexture.BlitBlurred(scratch, Vector2.SquareRoot(variance), blurMaterial.HasKeyword(Shader.BlurInLinearLight));
        }
        else
        {
            CreateScreenshot(renderTexture, gammaCorrection, cameraLayerMask);
            for (var i = 0; i < iterations; i++)
            {
                blurMaterial.SetFloat(Shader.BlurRadius, interpolation * (i + 1));
                scratch.Blit(renderTexture, blurMaterial, acrossPass);
                renderTexture.Blit(scratch, blurMaterial, acrossPass + 1);
            }
        }

        scratch.Release();
        ModifiedCanvasScaler.RevertScaleFactor();
        return true;
    }

    public static void ReleaseBackground(RenderTexture renderTexture)
    {
        Active.Remove(renderTexture);
        renderTexture.Release();
    }

    public static RenderTexture CreateScreenshot(int downsample, bool gammaCorrection, int cameraLayerMask)
    {
        var picture = GetScreenTexture(downsample);
        CreateScreenshot(picture, gammaCorrection, cameraLayerMask);
        return picture;
    }

    public static bool CreateScreenshot(RenderTexture renderTexture, bool gammaCorrection, int cameraLayerMask)
    {
        renderTexture.Clear(Display.MarginColor);
        for (var i = 0; i < Camera.All.Count; i++)
        {
            // A camera with a target of its own is no part of the screen.
            var camera = Camera.All[i];
            if (camera.TargetTexture is not null || (cameraLayerMask & (1 << camera.SceneObject.Layer)) == 0)
            {
                continue;
            }

            var cullingMask = camera.CullingMask;
            camera.CullingMask &= cameraLayerMask;
            camera.TargetTexture = renderTexture;
            camera.Render(makesDoWithShownArt: Display.SpreadsNewArt);
            camera.TargetTexture = null;
            camera.CullingMask = cullingMask;
        }

        Shader.SetGlobalKeyword(Shader.BlurInLinearLight, gammaCorrection);
        return true;
    }

    public static void ReleaseScreenshot(RenderTexture renderTexture) => ReleaseBackground(renderTexture);

    private static RenderTexture GetScreenTexture(int downsample) =>
        GetRenderTexture(Dudedu.Engine.Screen.Width >> downsample, Dudedu.Engine.Screen.Height >> downsample);
}
