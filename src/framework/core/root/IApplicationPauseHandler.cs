namespace Quor.Core;

/// <summary>A service that the game root tells when the application is paused or resumed.</summary>
public interface IApplicationPauseHandler
{
    void OnApplicationPause(bool paused);
}
