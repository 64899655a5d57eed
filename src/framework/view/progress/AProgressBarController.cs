using Quor.Utils.Helpers;

namespace Quor.CustomUI.Progress;

/// <summary>A bar's value within a range, and the value that it is drawn at for the moment.</summary>
public abstract class AProgressBarController : Component
{
    private float _progress = 1;

    /// <summary>Raised after every change of the value or of the drawn value.</summary>
    public event Action<AProgressBarController>? OnChangeEvent;

    /// <summary>
    /// The value that the bar has when it comes to life; a template sets this rather than <see cref="Progress"/>.
    /// </summary>
    public float InitialProgress
    {
        init => _progress = value;
    }

    /// <summary>Whether values are limited to <see cref="Range"/>.</summary>
    public bool Constrain { get; set; } = true;

    /// <summary>The minimum in X and the maximum in Y.</summary>
    public Vector2 Range { get; set; } = new(0, 1);

    public virtual float Progress
    {
        get => _progress;
        set
        {
            SetProgress(value);
            ProgressChanged();
        }
    }

    public abstract float DisplayedProgress { get; set; }

    public abstract Color FIllColor { set; }

    public void SetProgressInEditor(float newProgress) => Progress = newProgress;

    protected virtual void SetProgress(float progress) => _progress = Constrained(progress);

    protected virtual void ProgressChanged() => RaiseChange();

    protected void RaiseChange() => OnChangeEvent?.Invoke(this);

    protected float Constrained(float value) => Constrain ? MathHelper.Limit(value, Range.X, Range.Y) : value;
}
