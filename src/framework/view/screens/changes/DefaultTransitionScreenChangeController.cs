/*
 * Wraps the inherited steps of a change in the calls of a transition: the old screen's closing,
 * the overlay, the new screen's arrival and the animation. DisposeOldScreenBeforeAnimation decides
 * whether the old screen is unloaded before or after the animation.
 */
namespace Quor.View.Screen.Transitions;

/// <summary>Changes screens under a transition.</summary>
public sealed class DefaultTransitionScreenChangeController(ScreenManager screenManager) : AScreenChangeController(screenManager)
{
    /// <summary>The transition of the coming change.</summary>
    public IScreenTransition? ScreenTransition { get; set; }

    public override IEnumerator Run(string nextScreenName, object?[]? paramList)
    {
        var transition = ScreenTransition ?? throw new InvalidOperationException("The change has no transition");
        InitializeController(nextScreenName);
        NotifyActiveScreenOfClosing();
        yield return transition.OnOldScreenClosing(OldScreen);
        transition.EnableTransitionOverlay();
        yield return BringInNewScreen();

        if (CheckNewScreenValid())
        {
            InitializeNewScreen(paramList);
            DispatchScreenChangingSignal();
            yield return transition.OnNewScreenLoaded(NewScreen);
            // The old screen, unless disposed of before the load, stays loaded during this
            // animation and goes only afterwards.
            if (!transition.DisposeOldScreenBeforeAnimation)
            {
                yield return transition.Animate(true);
            }

            UnloadOldScreen();
            ActivateNewScreen();
        }

        // Also after a failed load, or the cover would stay over the old screen for good.
        if (transition.DisposeOldScreenBeforeAnimation)
        {
            yield return transition.Animate(true);
        }

        Clear();
    }

    /// <summary>
    /// Dropping the transition means that ScreenTransition must be set again before each Run, which
    /// throws without one.
    /// </summary>
    protected override void Clear()
    {
        base.Clear();
        ScreenTransition = null;
    }
}
