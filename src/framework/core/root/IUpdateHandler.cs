namespace Quor.Core;

/// <summary>A service that the game root calls once a frame.</summary>
public interface IUpdateHandler
{
    void OnUpdate();
}
