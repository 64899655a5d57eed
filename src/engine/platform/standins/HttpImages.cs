using System.Text.RegularExpressions;

namespace Dudedu.Engine.Platform.StandIns;

/// <summary>Fetches pictures from the web, within a size limit, or from the game's own art.</summary>
public sealed class HttpImages : IImageDownloads
{
    public const int MaxBytes = 4 * 1024 * 1024;
    private const string BundledScheme = "bundled:";

    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { MaxResponseContentBufferSize = MaxBytes });

    public ImageDownload Start(string? address)
    {
        if (Links.WebAddress(address) is { } webAddress)
        {
            return new ImageDownload(cancellation => Client.Value.GetByteArrayAsync(webAddress, cancellation));
        }

        if (address is null || !address.StartsWith(BundledScheme, StringComparison.Ordinal))
        {
            return new ImageDownload(null, $"Not a web address or a bundled picture: \"{address}\"");
        }

        // Plain names only, so that an address cannot climb out of the art folder.
        var name = address[BundledScheme.Length..];
        return Regex.IsMatch(name, @"\A[\w-]+(/[\w-]+)*\z") && Art.Exists(name)
            ? new ImageDownload(Art.Sprite(name), null)
            : new ImageDownload(null, $"No bundled picture is named \"{name}\"");
    }
}
