namespace Dudedu.Engine.UI;

/// <summary>
/// The base of controls: knows whether it is hovered, pressed and usable. Its look is left to other components.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _targetGraphic;

    /// <summary>A control that is not interactable does nothing, but still keeps the pointer from what lies behind it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the control; by default the one on its own object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ??= Get<Graphic>();
        set => _targetGraphic = value;
    }

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>Whether it is active, interactable, and under no canvas group that forbids interaction.</summary>
    public bool IsUsable => Interactable && IsActiveAndEnabled && HitTest.GroupsAllowInteraction(SceneObject);

    public virtual void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = Accepts(pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    protected override void OnDisable() => IsPressed = false;

    protected bool Accepts(PointerEvent pointer) => pointer.Button == PointerButton.Primary && IsUsable;
}
