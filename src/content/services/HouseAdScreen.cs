/*
 * Runs the house tip card as a small state machine in a coroutine, and places the banner strip on
 * request. ShowCard picks the next tip, chooses the video row or the continue button and starts
 * Play, which fades the card in, waits, fades it out and reports through the callback. The skip
 * button, the continue button and the back key do no more than raise a shared flag, which Play and
 * RunVideo poll. The banner is independent of all this.
 */
using Dudedu.Engine.Platform.StandIns;

namespace Dudedu.Content.Services;

/// <summary>Plays the tip card that stands for a video or an interstitial, and shows the banner strip.</summary>
public sealed class HouseAdScreen : Component, IHouseAdScreen
{
    private const int VideoSeconds = 3;
    private const float FadeSeconds = 0.16f;
    private const float CelebrationSeconds = 0.3f;

    /// <summary>
    /// Minus one means that no tip has been shown yet, which makes the first ShowCard draw a random
    /// one.
    /// </summary>
    private int _nextTip = -1;
    private bool _isDismissed;

    /// <summary>Shown in turn, from a random one.</summary>
    public required IReadOnlyList<AdTip> Tips { get; init; }

    public required CanvasGroup Card { get; init; }
    public required SceneObject Panel { get; init; }
    public required Image Picture { get; init; }
    public required Localize Tip { get; init; }
    public required SceneObject VideoRow { get; init; }
    public required Image Ring { get; init; }
    public required Label Seconds { get; init; }
    public required SceneObject Tick { get; init; }
    public required Button SkipButton { get; init; }
    public required Button ContinueButton { get; init; }
    public required SceneObject Banner { get; init; }

    /// <summary>
    /// Returns at once; the outcome arrives later through onClosed. It is true only for a video
    /// that ran to its end, and false for a skipped video and for any card that is not a video,
    /// since that one ends only by dismissal.
    /// </summary>
    public void ShowCard(bool isVideo, Action<bool> onClosed)
    {
        // With nine tips, index 8 is followed by (8 + 1) % 9 = 0. The list must not be empty.
        _nextTip = _nextTip < 0 ? Rng.Range(0, Tips.Count) : (_nextTip + 1) % Tips.Count;
        (Picture.Sprite, Tip.Term) = Tips[_nextTip];
        VideoRow.SetActive(isVideo);
        ContinueButton.SceneObject.SetActive(!isVideo);
        StartRoutine(Play(isVideo, onClosed));
    }

    public void ShowBanner(BannerFormat format, BannerEdge edge)
    {
        // One value serves as anchor and pivot, so the strip lies inside the chosen edge instead
        // of straddling it.
        var side = edge == BannerEdge.Top ? 1 : 0;
        // Smart changes only the width and Large only the height: a smart strip is as wide as the
        // screen and 22 high, a large one 640 by 60.
        Banner.Anchored(0.5f, side).Pivoted(0.5f, side).At(0, 0)
            .Sized(format == BannerFormat.Smart ? Screen.Width : 640, format == BannerFormat.Large ? 60 : 22)
            .SetActive(true);
    }

    public void HideBanner() => Banner.SetActive(false);

    protected override void OnCreate()
    {
        SkipButton.Clicked.AddListener(Dismiss);
        ContinueButton.Clicked.AddListener(Dismiss);
    }

    private void Dismiss() => _isDismissed = true;

    private IEnumerator Play(bool isVideo, Action<bool> onClosed)
    {
        // Must be cleared before the wait, or the dismissal of the previous card would end this
        // one immediately.
        _isDismissed = false;
        Pointer.CancelAll();
        App.BackKeyTaker = Dismiss;
        Card.Alpha = 0;
        Card.SceneObject.SetActive(true);
        // The card's tweens and waits use real time, so a slowed or halted game clock cannot leave
        // it stuck on screen.
        Card.TweenAlpha(1, FadeSeconds).InRealTime();
        Panel.Scaled(0.75f).Transform.TweenScale(1, 0.28f).Eased(Ease.OutBack).InRealTime();

        yield return isVideo ? StartRoutine(RunVideo()) : Wait.Until(() => _isDismissed);
        // Taken once, here: a press during the celebration or the fade still raises the flag but
        // no longer costs the reward.
        var wasWatched = !_isDismissed;
        if (wasWatched)
        {
            ShowTick(true);
            Tick.Scaled(0.2f).Transform.TweenScale(1, 0.22f).Eased(Ease.OutBack).InRealTime();
            Sound.Play(SoundClip.Load("effects/success"));
            yield return Wait.RealSeconds(CelebrationSeconds);
        }

        // A quick dismissal can come while the fade-in is still running, and the two tweens would
        // then pull the alpha in opposite directions.
        Card.KillTweens();
        Card.TweenAlpha(0, FadeSeconds).InRealTime();
        yield return Wait.RealSeconds(FadeSeconds);
        Card.KillTweens();
        Card.SceneObject.SetActive(false);
        App.BackKeyTaker = null;
        // Comes last, when the card is gone and the back key is released, so the callback is free
        // to show something else.
        onClosed(wasWatched);
    }

    private IEnumerator RunVideo()
    {
        ShowTick(false);
        var shownSeconds = 0;
        // A step counts for at most MaxDelta, so one long stall cannot swallow the whole
        // countdown.
        for (var elapsed = 0f; elapsed < VideoSeconds && !_isDismissed; elapsed += MathF.Min(Time.UnscaledDelta, Time.MaxDelta))
        {
            Ring.FillAmount = elapsed / VideoSeconds;
            // The cast rounds down, so 0 shows 3, 1.2 shows 2 and 2.9 shows 1; the loop ends
            // before 0 could appear. Starting shownSeconds at 0 forces the first label to be
            // written.
            if (shownSeconds != VideoSeconds - (int)elapsed)
            {
                shownSeconds = VideoSeconds - (int)elapsed;
                Seconds.Text = $"{shownSeconds}";
                Seconds.Scaled(1.3f).Transform.TweenScale(1, 0.25f).InRealTime();
            }

            yield return null;
        }
    }

    private void ShowTick(bool isShown)
    {
        Ring.FillAmount = isShown ? 1 : 0;
        Tick.SetActive(isShown);
        Seconds.SceneObject.SetActive(!isShown);
    }
}

/// <summary>A piece of advice about the game, with its picture.</summary>
public sealed record AdTip(Sprite Picture, string Term);
