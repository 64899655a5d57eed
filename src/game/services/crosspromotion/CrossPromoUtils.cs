namespace Assets.Scripts.Services.CrossPromotion;

/// <summary>Downloads the pictures of promoted applications.</summary>
public static class CrossPromoUtils
{
    /// <summary>The error of an answer that arrived but was not a picture.</summary>
    public const string NotAPictureError = "Downloaded texture is null!";

    /// <summary>Calls back when both downloads have ended; one that failed leaves its picture empty.</summary>
    public static void Preload(InjectedAdCrossPromotionResourcePackage package, Action? callbackOnFinished)
    {
        if (package.IsPreloaded || AGame.Service<CrossPromotionManager>() is not { } manager)
        {
            callbackOnFinished?.Invoke();
            return;
        }

        var outstanding = 2;
        Download(package.GameIconUrl, sprite => package.PredownloadedSprites.AppIcon = sprite);
        Download(package.MainGraphicUrl, sprite => package.PredownloadedSprites.MainPromoGraphic = sprite);

        void Download(string? url, Action<Sprite> keep) => manager.LoadSpriteFromURL(url, keep + (_ => Count()), _ => Count());

        void Count()
        {
            if (--outstanding == 0)
            {
                callbackOnFinished?.Invoke();
            }
        }
    }

    public static IEnumerator LoadSpriteFromURLRoutine(string? url, Action<Sprite> onLoaded, Action<string> onError)
    {
        yield return null;
        using var download = Host.Get<IImageDownloads>().Start(url);
        while (!download.IsDone)
        {
            yield return null;
        }

        if (download.Sprite is { } sprite)
        {
            onLoaded(sprite);
        }
        else
        {
            onError(download.Error ?? NotAPictureError);
        }
    }
}
