/*
 * Walks the player through one code chest: obtain the code, submit it, then claim the reward or
 * see why it was refused. OnCreate wires the buttons and asks the remote config which ways to a
 * code are offered; PrepareToOpenWindow resets the view from that answer at each opening. Submit
 * swaps the chest for the loading overlay and hands CodeChestManager two callbacks, of which
 * OnCodeAccepted leads on to Claim, while OnCodeRefused brings the chest back with a message.
 */
namespace Assets.Scripts.Windows.Gifts;

/// <summary>The window of the chest on the board: a code opens the chest, and its reward is then claimed.</summary>
public sealed class PromoCodeOfferWindowController : WindowControllerExtended
{
    private const string PromoCodeButtonTypeKey = "promo_code_button_type";

    /// <summary>
    /// Starts as Instagram, the enum's zero value, and keeps its value when the config gives an
    /// unusable name. It is read when the window is prepared, so a setting that arrives while the
    /// window is open shows at the next opening.
    /// </summary>
    private GetCodeButtonType _activeGetCode;

    /// <summary>How the code is obtained.</summary>
    public enum GetCodeButtonType
    {
        Instagram,
        Video,
        Both,
    }

    public required Button CloseButton { get; init; }
    public required Button GetTheCodeButton { get; init; }
    public required VideoButton GetTheCodeVideoButton { get; init; }
    public required Button SubmitCodeButton { get; init; }
    public required Button ClaimButton { get; init; }
    public required Label CodeInvalidText { get; init; }
    public required Label CodeTakenText { get; init; }
    public required SceneObject Chest { get; init; }
    public required SceneObject LoadingOverlay { get; init; }
    public required SceneObject Reward { get; init; }
    public required CurrencyDisplay RewardedCurrency { get; init; }

    private static CodeChestManager? CodeChestManager => AGame.Service<CodeChestManager>();

    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        CloseButton.SceneObject.SetActive(true);
        GetTheCodeButton.SceneObject.SetActive(_activeGetCode != GetCodeButtonType.Video);
        GetTheCodeVideoButton.SceneObject.SetActive(_activeGetCode != GetCodeButtonType.Instagram);
        SubmitCodeButton.SceneObject.SetActive(_activeGetCode != GetCodeButtonType.Video);
        // Stays locked until GetTheCodeButton is clicked, and is locked again at each opening.
        SubmitCodeButton.Interactable = false;
        CodeInvalidText.SceneObject.SetActive(false);
        CodeTakenText.SceneObject.SetActive(false);
        Reward.SetActive(false);
        Chest.SetActive(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RemoteConfigFetcher.GetString(PromoCodeButtonTypeKey, name =>
        {
            // TryParse also accepts numbers: "1" gives Video, but "7" parses too, and only
            // IsDefined turns it down.
            if (Enum.TryParse<GetCodeButtonType>(name, ignoreCase: true, out var type) && Enum.IsDefined(type))
            {
                _activeGetCode = type;
            }
            else
            {
                var names = string.Join(", ", Enum.GetNames<GetCodeButtonType>());
                RemoteConfigValue.Warn(PromoCodeButtonTypeKey, $"'{name}'", $"one of {names}", $"{_activeGetCode}");
            }
        });
        CloseButton.Clicked.AddListener(Decline);
        GetTheCodeButton.Clicked.AddListener(() => SubmitCodeButton.Interactable = true);
        GetTheCodeVideoButton.SignalVideoWatched.AddListener(OnVideoWatched);
        SubmitCodeButton.Clicked.AddListener(Submit);
        ClaimButton.Clicked.AddListener(Claim);
    }

    private static void LogResult(bool? adWatched, bool isCancel)
    {
        // A reward in another currency, or no manager or reward at all, is reported as 0 gems.
        var gemsOffered = CodeChestManager?.Reward is { ID: CurrencyID.Diamonds } reward ? reward.Value : 0;
        DudeduGame.EventAggregator?.Trigger(new EventCodeBoxResult(gemsOffered, adWatched, isCancel));
    }

    private void OnVideoWatched()
    {
        // A watched video submits at once, so the ways to a code and the way out are hidden while
        // the check runs; OnCodeRefused brings the close button back.
        GetTheCodeVideoButton.SceneObject.SetActive(false);
        GetTheCodeButton.SceneObject.SetActive(false);
        CloseButton.SceneObject.SetActive(false);
        LogResult(adWatched: true, isCancel: false);
        Submit();
    }

    private void Submit()
    {
        Chest.SetActive(false);
        LoadingOverlay.SetActive(true);
        CodeChestManager?.CheckCode(null, OnCodeAccepted, OnCodeRefused);
    }

    private void OnCodeAccepted(CurrencyAmount reward)
    {
        LoadingOverlay.SetActive(false);
        Reward.SetActive(true);
        RewardedCurrency.SetCurrency(reward);
    }

    private void OnCodeRefused(PromoCodeSubmitFailType failType)
    {
        // The view is restored before the message is chosen, so an unknown fail type throws only
        // after the overlay has gone and the window can be closed again.
        LoadingOverlay.SetActive(false);
        Chest.SetActive(true);
        CloseButton.SceneObject.SetActive(true);
        var message = failType switch
        {
            PromoCodeSubmitFailType.WrongCode => CodeInvalidText,
            PromoCodeSubmitFailType.CodeAlreadyUsed => CodeTakenText,
            _ => throw new ArgumentException("unknown failType"),
        };
        message.SceneObject.SetActive(true);
    }

    private void Claim()
    {
        CodeChestManager?.ClaimCode();
        CloseWindow();
    }

    private void Decline()
    {
        LogResult(adWatched: null, isCancel: true);
        CloseWindow();
    }
}
