/*
 * Blends a graphic's colour linearly over a duration in seconds, once the delay is over. Update
 * raises the progress from 0 to 1 and then calls SetAsComplete, which also serves an early
 * Complete.
 */
namespace Quor.SequenceActions.Actions;

/// <summary>An action that blends a graphic from its present colour to another.</summary>
public sealed class GraphicColorSequenceAction(Graphic graphic, Color targetColor, float duration, bool disableOnComplete)
    : ASequenceAction
{
    private Color _startingColor;
    private float _progress;

    public override void Update(float parentDeltaTime)
    {
        var deltaTime = GetLocalDeltaTime(parentDeltaTime);
        if (IsCompleted || ConsumeDelay(deltaTime))
        {
            return;
        }

        if (IsWaiting)
        {
            Play();
        }

        // A duration of 0 or less finishes at once and avoids the division; with a duration of 2,
        // a step of 0.5 s adds 0.25.
        _progress = duration > 0 ? Math.Min(_progress + deltaTime / duration, 1) : 1;
        graphic.Color = Color.Lerp(_startingColor, targetColor, _progress);
        if (_progress >= 1)
        {
            SetAsComplete();
        }
    }

    public override void Play()
    {
        base.Play();
        _startingColor = graphic.Color;
    }

    public override bool Reset(float delay = 0, bool completeActiveTween = false, bool withCallbacks = false)
    {
        _progress = 0;
        return base.Reset(delay, completeActiveTween, withCallbacks);
    }

    protected override void SetAsComplete()
    {
        // Written here too, so that an action completed early still ends on the target colour.
        graphic.Color = targetColor;
        if (disableOnComplete)
        {
            graphic.Enabled = false;
        }

        base.SetAsComplete();
    }
}
