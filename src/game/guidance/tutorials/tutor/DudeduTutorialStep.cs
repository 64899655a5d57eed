namespace Assets.Scripts.Guidance.Tutorials;

/// <summary>A step, with what the tutor does and says in it.</summary>
public sealed record DudeduTutorialStep : ATutorialStep
{
    private const int PreviewLength = 20;
    private const string Ellipsis = "...";

    /// <summary>Whether the tutor is on screen.</summary>
    public bool Active { get; init; } = true;

    public bool Bounce { get; init; } = true;
    public TutorPose Pose { get; init; }
    public TutorGesture Gesture { get; init; }
    public TutorScreenPos ScreenPos { get; init; }
    public TutorBreathingStyle BreathingStyle { get; init; }
    public GameModeTermSelector? BubbleTerm { get; init; }

    public override string? GetBubbleTerm() => BubbleTerm?.Term;

    public override string GetBubbleMessage()
    {
        var text = BubbleTerm?.GetTranslation(Localization.English) ?? "";
        return text.Length > PreviewLength ? text[..(PreviewLength - Ellipsis.Length)] + Ellipsis : text;
    }
}

/// <summary>One of the game's tutorials.</summary>
public sealed class DudeduTutorialStepList : ATutorialStepList<DudeduTutorialStep>;
