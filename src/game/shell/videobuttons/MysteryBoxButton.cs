/*
 * Sets its highlight from the ad service on each show and, if no video is ready then, follows the
 * availability signal until hidden.
 */
namespace Assets.Scripts.Objects.Buttons;

/// <summary>Opens the mystery box, and lights up when a video is ready.</summary>
public sealed class MysteryBoxButton() : AFreeGoButton(WindowID.MysteryBox)
{
    protected override void OnShow()
    {
        base.OnShow();
        var ads = AGame.Service<IAds>();
        // A missing ad service counts as not ready.
        var isReady = ads?.IsRewardedVideoReady == true;
        UpdateFreeHighlight(isReady);
        if (!isReady)
        {
            ads?.OnRewardedVideoAvailabilityChangeSignal.AddListener(OnVideoAvailablityChange);
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Also runs when OnShow connected nothing.
        AGame.Service<IAds>()?.OnRewardedVideoAvailabilityChangeSignal.RemoveListener(OnVideoAvailablityChange);
    }

    private void OnVideoAvailablityChange(bool isAvailable) => UpdateFreeHighlight(isAvailable);
}
