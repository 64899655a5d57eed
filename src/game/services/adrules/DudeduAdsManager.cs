using Quor.Adverts.Managers;

namespace Assets.Scripts.Mobile;

/// <summary>The game's ads service, which preloads its banner once the saves have loaded.</summary>
public sealed class DudeduAdsManager : PriorityAdsManager
{
    public BannerPosition BannerPosition { get; init; } = BannerPosition.Bottom;

    public BannerSize BannerSize { get; init; } = BannerSize.Normal;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SaveData.DoWhenLoaded(() => PreloadBanner(BannerPosition, BannerSize), CallOrderPriority.Early);
    }
}
