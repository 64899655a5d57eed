namespace Assets.Scripts.Objects.Buttons;

/// <summary>A video button with a choice of how it shows that no video is ready.</summary>
public class AutoVideoButton : VideoButton
{
    public enum ActionOnRewardedVideoAvailabilityChanged
    {
        SetButtonInteractable,
        SetButtonActive,
        SetGraphicAlpha,

        /// <summary>The button's look is left to its owner.</summary>
        DispatchEvent,
    }

    public ActionOnRewardedVideoAvailabilityChanged WhenRewardedVideoAvailabilityChanged { get; set; }

    protected override void SetState(bool ready)
    {
        switch (WhenRewardedVideoAvailabilityChanged)
        {
            case ActionOnRewardedVideoAvailabilityChanged.SetButtonInteractable:
                base.SetState(ready);
                break;
            case ActionOnRewardedVideoAvailabilityChanged.SetButtonActive:
                Button.SceneObject.SetActive(ready);
                break;
            case ActionOnRewardedVideoAvailabilityChanged.SetGraphicAlpha:
                DimUnless(ready);
                break;
        }
    }
}
