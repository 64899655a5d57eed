namespace Assets.Scripts.Services.CrossPromotion;

/// <summary>This game's own page in the store.</summary>
public static class StoreListing
{
    public static string GetURL() => $"market://details?id={Settings.ApplicationId}";
}
