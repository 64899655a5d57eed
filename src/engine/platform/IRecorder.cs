namespace Dudedu.Engine.Platform;

/// <summary>The recorder of a player's interactions.</summary>
public interface IRecorder
{
    void SetUpAndStart(string projectKey);
}
