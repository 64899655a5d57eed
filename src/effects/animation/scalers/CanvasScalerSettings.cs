namespace Halvorex.Framework.Animation;

/// <summary>The layout size of a canvas and the limits within which it may be stretched.</summary>
public sealed class CanvasScalerSettings : DataAsset
{
    public float RefrenceWidth { get; init; } = 540;

    public float RefrenceHeight { get; init; } = 960;

    /// <summary>Screen pixels kept free at the top.</summary>
    public float ShiftYTop { get; init; }

    public float ShiftYBottom { get; init; }

    public float DefaultZ { get; init; } = 90;

    /// <summary>The largest width over usable height that is stretched to the full width.</summary>
    public float MaximumAspectRatio { get; init; } = 2.3f;

    /// <summary>The smallest width over usable height that is stretched to the full height.</summary>
    public float MinimumAspectRatio { get; init; } = 1.5f;

    /// <summary>Covers the empty margins in black.</summary>
    public bool BlackBorder { get; init; }
}
