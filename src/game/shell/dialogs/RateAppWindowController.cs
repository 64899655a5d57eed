/*
 * Offers two buttons that both end in Close, which closes the window with the choice and then
 * triggers an event for the rest of the game. Rating opens the store page first.
 */
namespace Assets.Scripts.Shell.Dialogs;

/// <summary>Asks for a rating, and closes with whether the player went to the store page.</summary>
public sealed class RateAppWindowController : WindowControllerExtended
{
    public const int NumGoldenBoxesReward = 5;

    public required Button RateButton { get; init; }

    public required Button CloseButton { get; init; }

    protected override void ShowWindow()
    {
        RateButton.Clicked.AddListener(OnRateClicked);
        CloseButton.Clicked.AddListener(OnCloseClicked);
    }

    protected override void HideWindow()
    {
        RateButton.Clicked.RemoveListener(OnRateClicked);
        CloseButton.Clicked.RemoveListener(OnCloseClicked);
    }

    private void OnRateClicked()
    {
        Host.Get<ILinks>().Open(StoreListing.GetURL());
        Close(hasRated: true);
    }

    private void OnCloseClicked() => Close(hasRated: false);

    /// <summary>
    /// The event carries the reward number after a refusal too, so its receivers have to check
    /// IsCancel, which is the reverse of hasRated.
    /// </summary>
    private void Close(bool hasRated)
    {
        CloseWindow(hasRated);
        DudeduGame.EventAggregator?.Trigger(new EventRateAppResult(0, NumGoldenBoxesReward, IsCancel: !hasRated));
    }
}
