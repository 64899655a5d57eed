namespace Assets.Scripts.Objects.Buttons;

/// <summary>A video button that can always be clicked, and says why when no video starts.</summary>
public class VideoButtonWithErrorMessage : VideoButton
{
    /// <summary>Dims the button while no video is ready.</summary>
    public bool SetGraphicAlpha { get; set; } = true;

    protected override void SetState(bool ready)
    {
        if (SetGraphicAlpha)
        {
            DimUnless(ready);
        }
    }

    protected override void OnFailedToStartVideo()
    {
        base.OnFailedToStartVideo();
        var isOnline = Host.Get<IReachability>().IsReachable;
        ShowMessage(isOnline ? HintMessagesManager.TryAgainLaterTerm : HintMessagesManager.UnavailableOfflineTerm);
    }

    protected override void ShowMessage(string term) => HintMessagesManager.Refuse(term, Button);
}
