/*
 * Builds an event tree out of delegates: adopting a child subscribes this node's
 * SendGameEvent_Internal to the child's OnGameEvent, so an event raised on the child runs outward
 * through its adopters. At each node HandleGameEvent decides whether the event goes on. Removal
 * uses the same channel, as a reserved event that the adopter consumes.
 */
namespace Quor.View;

/// <summary>Receives a game event on its way outward.</summary>
public delegate void GameEventAction(string eventID, object? param);

/// <summary>A node of the event tree: game events travel from it to every node that adopted it, until one stops them.</summary>
public class EventBehaviour : Component
{
    public const string UNLINK_REQUEST_EVENT = "__UNLINK__";

    private List<EventBehaviour>? _children;

    protected event GameEventAction? OnGameEvent;

    /// <summary>The adopted nodes; null until the first is adopted.</summary>
    public IReadOnlyList<EventBehaviour>? ChildEventBehaviors => _children;

    public static T? GetLastChildBehaviourOfType<T>(EventBehaviour node) where T : class =>
        node._children?.FindLast(child => child is T) as T;

    public T? GetLastChildBehaviourOfType<T>() where T : class => GetLastChildBehaviourOfType<T>(this);

    public void SendGameEvent(string eventID, object? param = null, bool skipSelfHandle = false)
    {
        if (skipSelfHandle)
        {
            SendGameEventSkipSelf_Internal(eventID, param);
        }
        else
        {
            SendGameEvent_Internal(eventID, param);
        }
    }

    /// <summary>
    /// Adopters unsubscribe while this call runs; that works because an invocation goes through the
    /// delegate list as it stood at the start.
    /// </summary>
    public void RemoveFromParent() => OnGameEvent?.Invoke(UNLINK_REQUEST_EVENT, this);

    /// <summary>Adopts a node; false when it is already a child.</summary>
    public bool AddChildBehaviour(EventBehaviour child)
    {
        _children ??= new(3);
        if (_children.Contains(child))
        {
            return false;
        }

        // The method is virtual, so an override in the adopter also receives the child's events
        // and can consume them.
        child.OnGameEvent += SendGameEvent_Internal;
        _children.Add(child);
        return true;
    }

    public void RemoveChildBehaviour(EventBehaviour? child)
    {
        if (child is not null && _children?.Remove(child) == true)
        {
            child.OnGameEvent -= SendGameEvent_Internal;
        }
    }

    protected override void OnDestroy()
    {
        // Must come before OnGameEvent is cleared, since the request travels through it.
        RemoveFromParent();
        _children?.ForEach(child => child.OnGameEvent -= SendGameEvent_Internal);
        _children = null;
        OnGameEvent = null;
    }

    protected virtual void SendGameEvent_Internal(string eventID, object? param)
    {
        if (eventID == UNLINK_REQUEST_EVENT)
        {
            // Not sent on, because the request concerns only the nodes that adopted the sender
            // directly.
            RemoveChildBehaviour((EventBehaviour?)param);
            return;
        }

        HandleGameEvent(eventID, out var stopPropagation, param);
        if (!stopPropagation)
        {
            SendGameEventSkipSelf_Internal(eventID, param);
        }
    }

    protected void SendGameEventSkipSelf_Internal(string eventID, object? param) => OnGameEvent?.Invoke(eventID, param);

    protected virtual void HandleGameEvent(string eventID, out bool stopPropagation, object? param) => stopPropagation = false;
}
