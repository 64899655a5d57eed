namespace Dudedu.Engine.Platform;

/// <summary>Fetches pictures by address: http, https, or "bundled:" followed by the name of a piece of the game's art.</summary>
public interface IImageDownloads
{
    /// <summary>Starts a download, which always ends; poll the result from a routine.</summary>
    ImageDownload Start(string? address);
}
