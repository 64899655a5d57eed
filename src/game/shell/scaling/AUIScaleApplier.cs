namespace Assets.Scripts.Shell.Scaling;

/// <summary>Shrinks a part of the interface, once, by the remote factor.</summary>
public abstract class AUIScaleApplier : Component
{
    private static float? _scale;

    static AUIScaleApplier() => Runtime.OnStop(() => _scale = null);

    /// <summary>Above 0 and at most 1; it is 1 until the remote value has arrived.</summary>
    public static float Scale
    {
        get
        {
            if (_scale is null)
            {
                _scale = 1;
                RemoteConfigFetcher.GetFloat(
                    "ui_scale", scale => _scale = scale, static scale => scale is > 0 and <= 1, "above 0 and at most 1");
            }

            return _scale.Value;
        }
    }

    protected override void OnFirstFrame() => Apply(Scale);

    protected abstract void Apply(float scale);
}

/// <summary>Shrinks a whole canvas.</summary>
public sealed class UICanvasScaleApplier : AUIScaleApplier
{
    public required CanvasScaler TargetCanvasScaler { get; init; }

    public Vector2 BaseRefSize { get; init; } = new(720, 1280);

    protected override void Apply(float scale) => TargetCanvasScaler.ReferenceResolution = BaseRefSize / scale;
}

/// <summary>Shrinks its own object.</summary>
public sealed class UITransformScaleApplier : AUIScaleApplier
{
    protected override void Apply(float scale) => Transform.LocalScale = new Vector3(scale);
}
