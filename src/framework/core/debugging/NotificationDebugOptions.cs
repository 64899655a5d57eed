namespace Quor.Notifications.DebugOptions;

/// <summary>The notification options of a development build; the shipped game has none.</summary>
public sealed class NotificationDebugOptions;

/// <summary>Marks the scene in which a development build would offer <see cref="NotificationDebugOptions"/>.</summary>
public sealed class NotificationDebugOptionsInitializer : Component;
