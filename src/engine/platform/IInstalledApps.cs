namespace Dudedu.Engine.Platform;

/// <summary>Knows which other applications the device holds.</summary>
public interface IInstalledApps
{
    /// <summary>Whether the application is installed; null when that cannot be told.</summary>
    bool? IsInstalled(string packageName);
}
