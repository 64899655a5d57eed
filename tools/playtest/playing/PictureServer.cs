/*
 * Serves canned HTTP answers over a loopback socket, so that image downloads can be tried without
 * a network. The constructor starts listening and runs the accept loop in the background; each
 * connection is answered on its own, by the page name in its request line. Disposing cancels the
 * token that the loop and the stalled answers share.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Dudedu.Engine.Platform.StandIns;

namespace Dudedu.Playtest;

/// <summary>A web server on this computer with one good picture and every way of failing to give one.</summary>
public sealed class PictureServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, known only once the listener has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _closing = new();
    private readonly byte[] _picture = PixelTexture.Painted(96, 64, at => new Color(at.X, at.Y, 0.8f)).EncodePng();

    public PictureServer()
    {
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    /// <summary>A PNG of 96 by 64 pixels.</summary>
    public string Good => AddressOf(nameof(Good));

    /// <summary>Never answers.</summary>
    public string Slow => AddressOf(nameof(Slow));

    /// <summary>Answers with bytes that are no picture.</summary>
    public string Broken => AddressOf(nameof(Broken));

    public string Missing => AddressOf(nameof(Missing));

    /// <summary>
    /// Answers with one byte more than HttpImages.MaxBytes.
    /// </summary>
    public string TooLarge => AddressOf(nameof(TooLarge));

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Dispose();
    }

    private string AddressOf(string page) => $"http://{_listener.LocalEndpoint}/{page}";

    private async Task ServeAsync()
    {
        while (!_closing.IsCancellationRequested)
        {
            // Not awaited, so a stalled Slow request does not hold up the next connection.
            _ = AnswerAsync(await _listener.AcceptSocketAsync(_closing.Token));
        }
    }

    private async Task AnswerAsync(Socket client)
    {
        await using var stream = new NetworkStream(client, ownsSocket: true);
        using var request = new StreamReader(stream);
        // "GET /Good HTTP/1.1" splits into "GET", "", "Good" and so on, hence index 2. A
        // connection closed without a line gives null, which ends as a 404.
        var page = (await request.ReadLineAsync())?.Split(' ', '/')[2];
        // Skips the request headers up to the blank line.
        while (await request.ReadLineAsync() is { Length: > 0 })
        {
        }

        // Slow waits here until Dispose cancels it; the others go straight on.
        await Task.Delay(page == nameof(Slow) ? Timeout.Infinite : 0, _closing.Token);
        var (status, body) = page switch
        {
            nameof(Good) => ("200 OK", _picture),
            nameof(Broken) => ("200 OK", "not a picture"u8.ToArray()),
            nameof(TooLarge) => ("200 OK", new byte[HttpImages.MaxBytes + 1]),
            _ => ("404 Not Found", []),
        };
        var header = $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(header));
        await stream.WriteAsync(body);
    }
}
