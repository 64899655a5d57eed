/*
 * Gives plain events their delegate shapes and a base class for arguments.
 */
namespace Quor.DataStructures.Events;

public delegate void BaseEventHandler(object sender);

public delegate void BaseEventHandler<in T>(T sender);

public delegate void EventHandler(object sender, EventArgs args);

public delegate void EventHandler<in TEventArgs>(object sender, TEventArgs args);

public delegate void EventHandler<in T, in U>(T first, U second);

/// <summary>The base of what a plain sender-and-arguments event carries.</summary>
public class EventArgs
{
    /// <summary>
    /// One shared instance serves events that have no data to pass.
    /// </summary>
    public static EventArgs Empty { get; } = new();
}
