namespace Halvorex.Framework.Core.Helpers;

/// <summary>Reads the beginning of a web page, and by that tells whether the internet is there.</summary>
public static class WebHelper
{
    private const string ProbePage = "https://example.com/";
    private const string ProbeMarker = "Example Domain";
    private const int ProbeLength = 80;

    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>Blocks until <see cref="GetHtmlFromUriAsync"/> has its answer.</summary>
    public static string GetHtmlFromUri(string resource, int lenght) =>
        Task.Run(() => GetHtmlFromUriAsync(resource, lenght)).Result;

    public static bool CheckInternetReachability() => Task.Run(CheckInternetReachabilityAsync).Result;

    /// <summary>The first characters of a page, padded with NULs to the length asked for; "" on any failure.</summary>
    public static async Task<string> GetHtmlFromUriAsync(string resource, int lenght)
    {
        try
        {
            using var response = await Client.GetAsync(resource, HttpCompletionOption.ResponseHeadersRead);
            if ((int)response.StatusCode is < 200 or > 298)
            {
                return "";
            }

            using var reader = new StreamReader(await response.Content.ReadAsStreamAsync());
            var buffer = new char[lenght];
            await reader.ReadAsync(buffer);
            return new string(buffer);
        }
        catch (Exception)
        {
            return "";
        }
    }

    public static async Task<bool> CheckInternetReachabilityAsync() =>
        (await GetHtmlFromUriAsync(ProbePage, ProbeLength)).Contains(ProbeMarker, StringComparison.Ordinal);
}
