namespace Quor.Core;

/// <summary>A service that the game root tells when the application quits.</summary>
public interface IApplicationQuitHandler
{
    void OnApplicationQuit();
}
