namespace Quor.Tutorials.CompletionFlags;

/// <summary>Whether a flag is set.</summary>
public sealed class IsTutorialFlagCompleted : ABoolCondition
{
    public TutorialFlag? Flag { get; init; }

    protected override bool GetValue() => TutorialFlag.IsCompleted(Flag);
}
