namespace Assets.Scripts.Core.Root;

/// <summary>Marks an event that only passes on another object's event.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class ProxyEventAttribute : Attribute;
