using Quor.Core;
using Quor.SequenceActions;
using Quor.SequenceActions.Actions;

namespace Quor.CustomUI.Progress;

/// <summary>The one reusable action with which the sequencer brings a bar's drawn value to its real one.</summary>
internal sealed class ProgressGlide(string? stringID = null)
{
    private TweenSequenceAction? _sequenceAction;

    public void Start(AProgressBarController bar, float duration, float delay, Ease ease)
    {
        Stop();
        var tween = Tweens.To(() => bar.DisplayedProgress, value => bar.DisplayedProgress = value, bar.Progress, duration)
            .Eased(ease).For(bar);
        _sequenceAction?.Reset(tween, delay);
        _sequenceAction ??= new TweenSequenceAction(tween, delay) { StringID = stringID };

        // The sequencer lets go of a killed action only at its next update, and must not hold it twice.
        var sequencer = AGame.Service<ISequencer>();
        sequencer?.RemoveSingleImmediate(_sequenceAction);
        sequencer?.AddSingleImmediate(_sequenceAction);
    }

    public void Stop() => _sequenceAction?.Kill();
}
