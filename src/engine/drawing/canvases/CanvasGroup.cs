namespace Dudedu.Engine.Drawing;

/// <summary>Fades, disables or makes untouchable everything at and below its object.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>At 0 nothing below is drawn, but it can still be touched.</summary>
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Frees it from what the groups above say about touching, and from their fading short of 0.</summary>
    public bool IgnoreParentGroups { get; set; }
}
