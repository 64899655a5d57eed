namespace Assets.Scripts.Services.CrossPromotion;

/// <summary>Asks the device about other applications.</summary>
public static class AppPackageInfoFinder
{
    /// <summary>Null when the device cannot tell.</summary>
    public static bool? IsPackageInstalled(string packageName) => Host.Find<IInstalledApps>()?.IsInstalled(packageName);
}
