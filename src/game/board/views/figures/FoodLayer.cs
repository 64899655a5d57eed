namespace Assets.Scripts.Board.Views;

/// <summary>One layer of a dish, which flies in from a side.</summary>
public sealed class FoodLayer : Component
{
    private static readonly int AttachLeft = Animator.Id("AttachLeft");
    private static readonly int AttachRight = Animator.Id("AttachRight");

    private Action? _onImpact;

    public Animator? Animator { get; set; }
    public bool IsHeavyImpact { get; init; }
    public SoundClip? AttachSound { get; init; }

    /// <summary>How much higher the next layer lies.</summary>
    public float Thickness { get; init; }

    /// <summary>Seconds added to the wait for the next layer.</summary>
    public float AdditionalAttachDelay { get; init; }

    /// <summary>Splashes and the like, which belong to the animation only.</summary>
    public SceneObject[] HiddenOnSkip { get; init; } = [];

    public void PlayAttachAnim(bool fromRight, Action? onImpact)
    {
        Array.ForEach(HiddenOnSkip, static effect => effect.SetActive(true));
        Animator?.Enabled = true;
        Animator?.SetTrigger(fromRight ? AttachRight : AttachLeft);
        Sound.Play(AttachSound);
        _onImpact = onImpact;
    }

    public void SkipAttachAnim()
    {
        Animator?.Stop();
        Array.ForEach(HiddenOnSkip, static effect => effect.SetActive(false));
    }

    /// <summary>Called by the layer's animation as it lands.</summary>
    public void OnImpact() => _onImpact?.Invoke();
}
