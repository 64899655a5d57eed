/*
 * Sends notifications to the desktop's daemon over one D-Bus connection, opened at the first call,
 * and gathers the clicks on them. TryShowAsync files each notification under the id the daemon
 * answers with; an ActionInvoked signal moves it from there to a queue, which TakeClicked empties
 * one at a time. A failure drops the connection, so the next call connects anew.
 */
using System.Collections.Concurrent;
using System.Security;
using Tmds.DBus.Protocol;
using Notification = Dudedu.Engine.Platform.Notification;

namespace Dudedu.Desktop;

/// <summary>Shows notifications through the Linux desktop's daemon, over the session bus.</summary>
internal sealed class NotificationDaemon : IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const int DefaultExpiry = -1;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly ConcurrentDictionary<uint, Notification> _shown = new();
    private readonly ConcurrentQueue<Notification> _clicked = new();
    private Task<DBusConnection>? _connection;

    /// <summary>Shows the notification; the result is false when no daemon took it.</summary>
    public async Task<bool> TryShowAsync(Notification notification)
    {
        if (!OperatingSystem.IsLinux() || DBusAddress.Session is not { } address)
        {
            return false;
        }

        try
        {
            // Calls that overlap share one connecting task. This wait and the reply's have five
            // seconds each, so a failure can take about ten to show.
            var connection = await (_connection ??= ConnectAsync(address)).WaitAsync(Patience);
            var id = await connection
                .CallMethodAsync(NotifyCall(connection, notification), (reply, _) => reply.GetBodyReader().ReadUInt32())
                .WaitAsync(Patience);
            _shown[id] = notification;
            return true;
        }
        catch (Exception error)
        {
            // The bus can fail in many ways, and the answer to all of them is to flash the window instead.
            Log.Info($"[Notifications] No notification daemon: {error.Message}");
            Dispose();
            return false;
        }
    }

    public Notification? TakeClicked() => _clicked.TryDequeue(out var notification) ? notification : null;

    public void Dispose()
    {
        // The exchange lets one caller alone take the task, and reading Result of an unfinished
        // one would block.
        if (Interlocked.Exchange(ref _connection, null) is { IsCompletedSuccessfully: true } connection)
        {
            connection.Result.Dispose();
        }
    }

    private static MessageBuffer NotifyCall(DBusConnection connection, Notification notification)
    {
        using var writer = connection.GetMessageWriter();
        // The writes below must follow this signature in order and type; the 0 replaces no earlier
        // notification.
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString(App.ProductName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(notification.Title);
        // The body may hold markup, so its special characters are escaped; the title is plain
        // text.
        writer.WriteString(SecurityElement.Escape(notification.Text));
        // Actions go in pairs of key and label; "default" is what a click on the notification
        // itself invokes.
        writer.WriteArray(new[] { "default", App.ProductName });
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(DefaultExpiry);
        return writer.CreateMessage();
    }

    private async Task<DBusConnection> ConnectAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var clicks = new MatchRule
        {
            Type = MessageType.Signal,
            Path = ObjectPath,
            Interface = Service,
            Member = "ActionInvoked",
        };
        await connection.AddMatchAsync(
            clicks, (signal, _) => signal.GetBodyReader().ReadUInt32(), OnActionInvoked, emitOnCapturedContext: false);
        return connection;
    }

    private void OnActionInvoked(Notification<uint> signal)
    {
        // Removing the entry makes a repeated signal do nothing, and ids not filed here are
        // ignored.
        if (signal.HasValue && _shown.TryRemove(signal.Value, out var notification))
        {
            _clicked.Enqueue(notification);
        }
    }
}
