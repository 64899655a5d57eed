namespace Dudedu.Engine.UI;

/// <summary>A control that raises a signal when it is clicked.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public Signal Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            Clicked.Dispatch();
        }
    }
}
