/*
 * Turns a prepared MultiplyRewardContext into the window's texts, and the player's choice into a
 * MultiplyRewardResult. PrepareToOpenWindow stores the context, and the two buttons are listened
 * to from OnShow until OnHide. A watched video and a decline both end in CloseWithResult, which
 * differs only in the flag. No reward is granted here; the result carries both amounts so that the
 * receiver can pick one.
 */
namespace Assets.Scripts.Windows.Multiplying;

/// <summary>Offers to multiply a reward for a video, and closes with the choice.</summary>
public sealed class MultiplyRewardWindowController : WindowControllerExtended
{
    private MultiplyRewardContext? _context;

    public required CurrencyDisplay BaseReward { get; init; }
    public required CurrencyDisplay MultipliedReward { get; init; }
    public required Localize HintLocalize { get; init; }
    public required Button DeclineButton { get; init; }
    public required VideoButton VideoButton { get; init; }
    public required Label MultiplierDisplay { get; init; }

    public override void PrepareToOpenWindow(object? context)
    {
        // A null context or one of another type throws here, before any display has been touched.
        _context = context as MultiplyRewardContext ?? throw new ArgumentException(nameof(context));
        BaseReward.SetCurrency(_context.BaseRewardAmount);
        MultipliedReward.SetCurrency(_context.MultipliedRewardAmount);
        HintLocalize.Term = _context.HintTerm;
        MultiplierDisplay.Text = $"x{_context.Multiplier}";
        VideoButton.UniqueLocationID = _context.VideoLocationID;
    }

    protected override void OnShow()
    {
        base.OnShow();
        VideoButton.SignalVideoWatched.AddListener(OnVideoWatched);
        DeclineButton.Clicked.AddListener(OnDeclineClicked);
    }

    protected override void OnHide()
    {
        base.OnHide();
        VideoButton.SignalVideoWatched.RemoveListener(OnVideoWatched);
        DeclineButton.Clicked.RemoveListener(OnDeclineClicked);
    }

    private void OnVideoWatched() => CloseWithResult(multiplied: true);

    private void OnDeclineClicked() => CloseWithResult(multiplied: false);

    private void CloseWithResult(bool multiplied)
    {
        // Without a prepared offer there is nothing to answer with, so the window stays open.
        if (_context is { } offer)
        {
            CloseWindow(
                new MultiplyRewardResult(offer.BaseRewardAmount, offer.MultipliedRewardAmount, multiplied, offer.Multiplier));
        }
    }
}
