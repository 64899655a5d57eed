/*
 * Picks the object that answers a pointer message and calls its components. FindHandler climbs
 * from a start object through its parents and stops at the first one that answers, while Send
 * calls the matching components of the one object it is given and climbs no further. Both ask
 * Handles whether a component has the interface for the message, and Call relies on that answer
 * for its cast.
 */
namespace Dudedu.Engine.UI;

/// <summary>Finds the components that answer a pointer message and calls them.</summary>
internal static class PointerDelivery
{
    /// <summary>
    /// Gives null when start fails IsAlive or nothing above it answers. With a label inside a
    /// button, where only the button handles Click, starting at the label returns the button.
    /// </summary>
    public static SceneObject? FindHandler(SceneObject? start, PointerMessage message)
    {
        for (var candidate = start; candidate.IsAlive(); candidate = candidate.Parent)
        {
            var components = candidate.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i].IsActiveAndEnabled && Handles(components[i], message))
                {
                    return candidate;
                }
            }
        }
        return null;
    }

    public static bool Send(SceneObject? target, PointerEvent pointer, PointerMessage message)
    {
        if (!target.IsAlive())
        {
            return false;
        }

        // Whoever saw a gesture begin must see it end, even if it was hidden meanwhile, or it would stay held for ever.
        var endsGesture = message is PointerMessage.Exit or PointerMessage.Up or PointerMessage.EndDrag;
        var handled = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Exit, Up and EndDrag skip the enabled test; the other messages need it. A component
            // disabled after Down thus still gets its Up.
            if (!Handles(component, message) || !(endsGesture || component.IsActiveAndEnabled))
            {
                continue;
            }

            // Set before the call, so a handler that throws still counts as having handled the
            // message.
            handled = true;
            // Guarded per component, so a failure is logged and the remaining components still get
            // the message.
            try
            {
                Call(component, pointer, message);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
        return handled;
    }

    /// <summary>
    /// A new message needs an arm here and a case in Call. Without the arm it is dropped silently;
    /// with the arm alone, Send returns true though nothing was called.
    /// </summary>
    private static bool Handles(Component component, PointerMessage message) => message switch
    {
        PointerMessage.Enter => component is IPointerEnterHandler,
        PointerMessage.Exit => component is IPointerExitHandler,
        PointerMessage.Down => component is IPointerDownHandler,
        PointerMessage.Up => component is IPointerUpHandler,
        PointerMessage.Click => component is IPointerClickHandler,
        PointerMessage.BeginDrag => component is IBeginDragHandler,
        PointerMessage.Drag => component is IDragHandler,
        PointerMessage.EndDrag => component is IEndDragHandler,
        PointerMessage.Wheel => component is IWheelHandler,
        _ => false,
    };

    private static void Call(Component component, PointerEvent pointer, PointerMessage message)
    {
        switch (message)
        {
            case PointerMessage.Enter:
                ((IPointerEnterHandler)component).OnPointerEnter(pointer);
                break;
            case PointerMessage.Exit:
                ((IPointerExitHandler)component).OnPointerExit(pointer);
                break;
            case PointerMessage.Down:
                ((IPointerDownHandler)component).OnPointerDown(pointer);
                break;
            case PointerMessage.Up:
                ((IPointerUpHandler)component).OnPointerUp(pointer);
                break;
            case PointerMessage.Click:
                ((IPointerClickHandler)component).OnPointerClick(pointer);
                break;
            case PointerMessage.BeginDrag:
                ((IBeginDragHandler)component).OnBeginDrag(pointer);
                break;
            case PointerMessage.Drag:
                ((IDragHandler)component).OnDrag(pointer);
                break;
            case PointerMessage.EndDrag:
                ((IEndDragHandler)component).OnEndDrag(pointer);
                break;
            case PointerMessage.Wheel:
                ((IWheelHandler)component).OnWheel(pointer);
                break;
        }
    }
}
