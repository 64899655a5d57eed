namespace Assets.Scripts.Core.LiveOps;

/// <summary>The full games that events are themed after, as the cross-promotion service lists them.</summary>
public static class FullGames
{
    private static CrossPromotionManager? Promotions => AGame.Service<CrossPromotionManager>();

    public static EventCrossPromotionResourcePackage? ListedFor(string? eventID) =>
        eventID is null ? null : Promotions?.GetStoreListingResourcePackage(eventID);

    /// <summary>The event's full game, if there is one for this platform that the player has not got yet.</summary>
    public static EventCrossPromotionResourcePackage? OfferedFor(string eventID) =>
        ListedFor(eventID) is { AppPackage: not null } game
        && game.HasFullVersionForCurrentPlatform()
        && Promotions!.IsGameAlreadyDownloaded(game.AppPackage) is not true
        && !Promotions.IsGameAlreadyRewarded(game.AppPackage)
            ? game
            : null;

    /// <summary>Opens the store page, saying where the player came from unless the link says so already.</summary>
    public static void OpenStorePage(EventCrossPromotionResourcePackage game, string campaign)
    {
        var link = game.GetStoreListingForCurrentPlatform() ?? "";
        Host.Get<ILinks>().Open(link.Contains("referrer", StringComparison.Ordinal)
            ? link
            : $"{link}&referrer=utm_medium%3DEventAd%26utm_source%3D{GameModeDefinition.MainPrefix}{campaign}");
    }
}
