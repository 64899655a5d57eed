namespace Quor.View;

/// <summary>The game event by which a view asks the window around it to close.</summary>
public sealed record CloseWindowEvent(bool Immediately, object? Result = null)
{
    public const string EventName = "__WndClose__";
}

/// <summary>A view that can close the window it lives in.</summary>
public abstract class ABaseWindowBehaviour : ABaseViewBehaviour
{
    public void CloseWindow(bool immediately, object? result = null) =>
        SendGameEvent_Internal(CloseWindowEvent.EventName, new CloseWindowEvent(immediately, result));
}

/// <summary>A leaf view that links itself to its parent view and can close the window it lives in.</summary>
public abstract class AWindowBehaviour : ABaseWindowBehaviour, IViewBehaviour
{
    public virtual ViewBehaviourLinkType LinkType { get; set; }

    public virtual ViewBehaviourParentType ParentType { get; set; }
}
