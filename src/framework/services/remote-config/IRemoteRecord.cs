namespace Quor.RemoteConfig;

/// <summary>A remote record that knows which values it can work with; any other is ignored as a whole, with a warning.</summary>
public interface IRemoteRecord
{
    bool IsSound();
}
