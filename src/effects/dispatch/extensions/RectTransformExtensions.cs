using AnchorPresets = Quor.Core.ExtensionMethods.AnchorPresets;

namespace Halvorex.Framework.Core.Extensions;

/// <summary>Anchors a rectangle by the framework's presets, and fits it to those anchors.</summary>
public static class RectTransformExtensions
{
    /// <summary>The rectangle takes the size that its anchors span, and lies off them by the offset.</summary>
    public static void SetAnchor(this LayoutRect rect, AnchorPresets preset, float offsetX = 0, float offsetY = 0)
    {
        Quor.Core.ExtensionMethods.RectTransformExtensions.SetAnchor(rect, preset);
        (rect.SizeDelta, rect.AnchoredPosition) = (Vector2.Zero, new Vector2(offsetX, offsetY));
    }
}
