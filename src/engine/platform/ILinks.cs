namespace Dudedu.Engine.Platform;

/// <summary>Opens web and store links outside the game.</summary>
public interface ILinks
{
    /// <summary>Opens an http, https or store link; any other address is refused with a warning.</summary>
    void Open(string link);
}
