/*
 * Checks which addresses end as a sprite, and how the others end: with an error, or with neither
 * sprite nor error.
 */
using Dudedu.Engine.Platform.StandIns;

namespace Dudedu.Playtest.Tests;

public sealed class ImageDownloadTests : EngineTest
{
    [Fact]
    public async Task OnlyAWholePictureWithinTheLimitBecomesASprite()
    {
        using var server = new PictureServer();

        Assert.Equal(new Vector2(96, 64), (await Download(server.Good)).Sprite?.Size);
        // A broken picture leaves Error null as well, so a caller has to look at Sprite to know
        // that it failed.
        Assert.True(await Download(server.Broken) is { Sprite: null, Error: null });
        Assert.Contains("404", (await Download(server.Missing)).Error);
        Assert.True(await Download(server.TooLarge) is { Sprite: null, Error: not null });
    }

    [Fact]
    public void ASilentServerTimesOut()
    {
        using var server = new PictureServer();
        using var download = new HttpImages().Start(server.Slow);

        // Runs five seconds on the test's fake clock. RunUntil then allows 30 more, so the time
        // limit has to fall between the two.
        Run(5);
        Assert.False(download.IsDone);
        RunUntil(() => download.IsDone);
        Assert.Contains("timed out", download.Error);
    }

    [Theory]
    [InlineData("bundled:app/icon", true)]
    [InlineData("bundled:app/../app/icon", false)]
    [InlineData("bundled:app/unknown", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData(null, false)]
    public async Task OfLocalAddressesOnlyBundledPicturesPass(string? address, bool passes)
    {
        var download = await Download(address);
        Assert.Equal((passes, passes), (download.Sprite is not null, download.Error is null));
    }

    /// <summary>
    /// WhenAny waits for the transfer's end without rethrowing its exception, so that a failed
    /// download comes back to be examined through Error.
    /// </summary>
    private static async Task<ImageDownload> Download(string? address)
    {
        var download = new HttpImages().Start(address);
        await Task.WhenAny(download.Transfer);
        Assert.True(download.IsDone);
        return download;
    }
}
