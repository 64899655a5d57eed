namespace Dudedu.Engine;

/// <summary>What the program that runs the game supplies: a clock, a seed, a folder and the outside world's services.</summary>
public sealed class Host
{
    private readonly Dictionary<Type, object> _services = [];

    public static Host Current
    {
        get => field ?? throw new InvalidOperationException("The runtime has not been started");
        internal set;
    }

    public required TimeProvider Clock { get; init; }

    public required int Seed { get; init; }

    public required string DataFolder { get; init; }

    public required string DeviceId { get; init; }

    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}");

    public static T? Find<T>() where T : class => (T?)Current._services.GetValueOrDefault(typeof(T));

    public Host Provide<T>(T service) where T : class
    {
        _services[typeof(T)] = service;
        return this;
    }
}
