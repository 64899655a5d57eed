namespace Dudedu.Engine.Platform;

/// <summary>Schedules reminders for while the game is in the background; notices come on the main thread.</summary>
public interface INotifications
{
    /// <summary>Raised on the frame after <see cref="Initialize"/>.</summary>
    event Action? Initialized;

    event Action<Notification>? Clicked;

    /// <summary>Raised with the notifications that have just fallen due.</summary>
    event Action<IReadOnlyList<Notification>>? Received;

    /// <summary>Raised with a push provider's name and the registration id that it gave.</summary>
    event Action<string, string>? PushIdReceived;

    /// <summary>Starts the service; until then requests to schedule are ignored.</summary>
    void Initialize();

    /// <summary>Schedules a notification, replacing the one with the same id; a positive interval makes it repeat.</summary>
    void Schedule(Notification notification, int afterSeconds, int intervalSeconds = 0);

    /// <summary>Schedules a notification for a local date and time.</summary>
    void Schedule(Notification notification, DateTime localTime, int intervalSeconds = 0);

    void Cancel(int id);

    void CancelAll();
}

/// <summary>What a reminder says, with the id that it is replaced and cancelled by.</summary>
public sealed record Notification(
    int Id, string Title, string Text, IReadOnlyDictionary<string, string>? Data = null, string? Profile = null);
