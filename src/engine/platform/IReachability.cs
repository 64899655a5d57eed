namespace Dudedu.Engine.Platform;

/// <summary>Tells whether the device is on any network, without sending anything.</summary>
public interface IReachability
{
    bool IsReachable { get; }
}
