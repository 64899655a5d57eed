namespace Quor.View;

/// <summary>Makes its object's canvas group visible and touchable only while shown.</summary>
public sealed class ViewCanvasGroupBehaviour : AComponentSwitchBehaviour<CanvasGroup>
{
    /// <summary>Whether the group's controls work while shown.</summary>
    public bool Interactable { get; init; } = true;

    /// <summary>Whether the group catches the pointer while shown.</summary>
    public bool BlocksRaycasts { get; init; } = true;

    protected override void Switch(CanvasGroup target, bool on)
    {
        target.Alpha = on ? 1 : 0;
        target.Interactable = on && Interactable;
        target.BlocksRaycasts = on && BlocksRaycasts;
    }
}
