using System.Web;

namespace Dudedu.Engine.Platform.StandIns;

/// <summary>Lets only web addresses reach the browser, and takes an app as installed once its link was opened.</summary>
/// <param name="storePage">The page that store links lead to, with "{id}" for the application; empty for none.</param>
/// <param name="browse">Shows an http or https address.</param>
public sealed class Links(string storePage, Action<Uri> browse) : ILinks, IInstalledApps
{
    private const string StoreScheme = "market";
    private const string InstalledKeyPrefix = "Installed_";

    /// <summary>The address, if it is a well-formed http or https one.</summary>
    public static Uri? WebAddress(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    public void Open(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or StoreScheme))
        {
            Log.Warning($"[Links] Refused to open \"{link}\"");
            return;
        }

        var application = HttpUtility.ParseQueryString(address.Query)["id"];
        if (!string.IsNullOrEmpty(application))
        {
            Preferences.SetInt(InstalledKeyPrefix + application, 1);
            Preferences.Save();
        }

        var page = address.Scheme == StoreScheme
            ? WebAddress(storePage.Replace("{id}", Uri.EscapeDataString(application ?? "")))
            : address;
        if (page is null)
        {
            Log.Info($"[Links] No store page is set for {link}");
            return;
        }

        browse(page);
    }

    public bool? IsInstalled(string packageName) => Preferences.GetInt(InstalledKeyPrefix + packageName, 0) == 1;
}
